using System.Globalization;
using Newtonsoft.Json;

namespace Pellum.Engine;

/// <summary>
/// Reads a whole number only from a number that is whole. The reader would otherwise round 26.9 to 27 without a word, and
/// a record that holds such a count is damage, not a count.
/// </summary>
internal sealed class WholeNumbers : JsonConverter
{
    private static readonly HashSet<Type> Whole =
    [
        typeof(sbyte),
        typeof(byte),
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(ulong),
    ];

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        Whole.Contains(Nullable.GetUnderlyingType(objectType) ?? objectType);

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        switch (reader.TokenType)
        {
            case JsonToken.Null when type != objectType:
                return null;
            case JsonToken.Integer:
                return Convert.ChangeType(reader.Value, type, CultureInfo.InvariantCulture);
            case JsonToken.Float when reader.Value is var number && IsWhole(number):
                return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
            default:
                throw new JsonSerializationException(
                    $"{reader.Path} holds {reader.Value ?? "null"}, not a whole number."
                );
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    private static bool IsWhole(object? number) =>
        number switch
        {
            double value => double.IsFinite(value) && Math.Floor(value) == value,
            decimal value => decimal.Floor(value) == value,
            _ => false,
        };
}
