namespace Orvel.Constants.Events;

/// <summary>What the events of one builder class share: their category, if any, and their leading fill slots.</summary>
internal sealed class EventFamily(string? category, params FillSlot[] fillSlots)
{
    public string Document(int id, params ReadOnlySpan<object?> values)
    {
        object?[] parameters = [.. fillSlots.Select(slot => slot.Placeholder), .. values];
        object?[] fill = [.. fillSlots.Select(slot => slot.Name), .. new object?[values.Length]];

        return category is null
            ? JsonUtil.CreateEventJson(id, parameters, fill)
            : JsonUtil.CreateEventJson(id, parameters, fill, [category], debugGroup: null);
    }
}
