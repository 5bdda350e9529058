using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Pellum.Engine;

namespace Pellum.App.Serialization;

/// <summary>JSON for people and reports: enumerations by name, empty members left out. Saves use <see cref="Json"/>.</summary>
public static class JsonSerializer
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        Converters = { new StringEnumConverter() },
    };

    public static string Serialize(object? value, bool format = false) =>
        JsonConvert.SerializeObject(value, format ? Formatting.Indented : Formatting.None, Settings);

    public static T? Deserialize<T>(string text) => Json.Deserialize<T>(text);
}
