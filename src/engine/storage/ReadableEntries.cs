using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Pellum.Engine;

/// <summary>
/// Reads a list for its record's check to mend: an entry that is null or that the reader cannot make into one is left
/// out, and the others are kept as they stand. What is no list at all stays damage.
/// </summary>
internal sealed class ReadableEntries : JsonConverter
{
    public override bool CanWrite => false;

    /// <summary>Whether the member can hold the list that this makes: one of the entries that read, in their order.</summary>
    public static bool CanConvertTo(Type type) =>
        EntryOf(type) is { } entry && type.IsAssignableFrom(typeof(List<>).MakeGenericType(entry));

    public override bool CanConvert(Type objectType) => CanConvertTo(objectType);

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (reader.TokenType == JsonToken.Null)
            return null;

        var entry = EntryOf(objectType)!;
        var kept = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(entry))!;
        foreach (var token in JArray.Load(reader))
            if (Read(token, entry, serializer) is { } read)
                kept.Add(read);
        return kept;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    private static object? Read(JToken token, Type entry, JsonSerializer serializer)
    {
        try
        {
            return token.ToObject(entry, serializer);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Type? EntryOf(Type type) =>
        type != typeof(string) && type.IsGenericType && type.GetGenericArguments() is [var entry]
            ? typeof(IEnumerable<>).MakeGenericType(entry).IsAssignableFrom(type)
                ? entry
                : null
            : null;
}
