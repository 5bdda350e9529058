using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Pellum.Engine;

/// <summary>The JSON of saves and documents: public fields, then properties, bound through constructors, in no locale.</summary>
public static class Json
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        Culture = CultureInfo.InvariantCulture,
        // A text that happens to look like a date must come back as the same text.
        DateParseHandling = DateParseHandling.None,
    };

    private static readonly JsonSerializerSettings RecordSettings = new()
    {
        Culture = Settings.Culture,
        DateParseHandling = Settings.DateParseHandling,
        Converters = [new WholeNumbers()],
    };

    private static readonly JsonSerializerSettings MendingSettings = new()
    {
        Culture = Settings.Culture,
        DateParseHandling = Settings.DateParseHandling,
        Converters = RecordSettings.Converters,
        ContractResolver = new MendingContracts(),
    };

    public static string Serialize(object? value, bool indented = false) =>
        JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None, Settings);

    /// <summary>Null for an empty text and for "null"; throws <see cref="JsonException"/> for a malformed one.</summary>
    public static T? Deserialize<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    /// <summary>As <see cref="Deserialize{T}"/>, for a stored record: a whole number with a fraction is malformed.</summary>
    public static T? DeserializeRecord<T>(string text) => JsonConvert.DeserializeObject<T>(text, RecordSettings);

    /// <summary>
    /// As <see cref="DeserializeRecord{T}"/>, for a record that its check is to mend: a <see cref="MendedAttribute"/> count
    /// beyond its field's range is read as the end of the range that it lies beyond.
    /// </summary>
    public static T? DeserializeForMending<T>(string text) => JsonConvert.DeserializeObject<T>(text, MendingSettings);

    /// <inheritdoc cref="Deserialize{T}"/>
    public static object? Deserialize(string text, Type type) => JsonConvert.DeserializeObject(text, type, Settings);
}

/// <summary>
/// Marks a whole number that its record's check mends to the nearest that play can give. One that lies beyond the range
/// of its field is mended too, as the end of that range; a count without the mark stays damage there. On a list, it
/// marks one whose entries stand alone: an entry that cannot be read is left out of the mend, and costs no other.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class MendedAttribute : Attribute;

/// <summary>
/// The contracts of a reading for a mend: <see cref="MendedAttribute"/> counts take the nearest end of their range, and
/// marked lists keep the entries that read.
/// </summary>
internal sealed class MendingContracts : DefaultContractResolver
{
    private static readonly WholeNumbers NearestEnd = new(takesNearestEnd: true);

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member.IsDefined(typeof(MendedAttribute)))
            property.Converter = ReadableEntries.CanConvertTo(property.PropertyType!)
                ? new ReadableEntries()
                : NearestEnd;
        return property;
    }
}
