using System.Globalization;
using Newtonsoft.Json;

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

    public static string Serialize(object? value, bool indented = false) =>
        JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None, Settings);

    /// <summary>Null for an empty text and for "null"; throws <see cref="JsonException"/> for a malformed one.</summary>
    public static T? Deserialize<T>(string text) => JsonConvert.DeserializeObject<T>(text, Settings);

    /// <summary>As <see cref="Deserialize{T}"/>, for a stored record: a whole number with a fraction is malformed.</summary>
    public static T? DeserializeRecord<T>(string text) => JsonConvert.DeserializeObject<T>(text, RecordSettings);

    /// <inheritdoc cref="Deserialize{T}"/>
    public static object? Deserialize(string text, Type type) => JsonConvert.DeserializeObject(text, type, Settings);
}
