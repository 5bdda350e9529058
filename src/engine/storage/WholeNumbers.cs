using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Pellum.Engine;

/// <summary>
/// Reads a whole number only from a number that is whole and fits its field. The reader would otherwise round 26.9 to
/// 27 without a word, or take "7" or true for a number, and a record that holds such a count is damage, not a count. So
/// is a number beyond 64 bits, which the reader holds as a <see cref="BigInteger"/>. An enumeration's member is written
/// as its number, and is read as one.
/// </summary>
/// <param name="takesNearestEnd">
/// Whether a whole number beyond the field's range is read as the end of the range that it lies beyond, for a record's
/// check to mend as it mends any count that play cannot give.
/// </param>
internal sealed class WholeNumbers(bool takesNearestEnd = false) : JsonConverter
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
        (Nullable.GetUnderlyingType(objectType) ?? objectType) is var type && (Whole.Contains(type) || type.IsEnum);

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
            case JsonToken.Float when IsWhole(reader.Value):
                var number = InRange(reader, type.IsEnum ? Enum.GetUnderlyingType(type) : type);
                return type.IsEnum ? Enum.ToObject(type, number) : number;
            default:
                throw new JsonSerializationException(
                    $"{reader.Path} holds {reader.Value ?? reader.TokenType}, not a whole number."
                );
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    private object InRange(JsonReader reader, Type type)
    {
        try
        {
            return reader.Value is BigInteger
                ? throw new OverflowException()
                : Convert.ChangeType(reader.Value!, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException) when (takesNearestEnd && !type.IsEnum)
        {
            var end = Sign(reader.Value) < 0 ? "MinValue" : "MaxValue";
            return type.GetField(end)!.GetValue(null)!;
        }
        catch (OverflowException)
        {
            throw new JsonSerializationException($"{reader.Path} holds {reader.Value}, beyond a {type.Name}.");
        }
    }

    private static int Sign(object? number) =>
        number switch
        {
            BigInteger value => value.Sign,
            double value => Math.Sign(value),
            decimal value => Math.Sign(value),
            _ => Math.Sign(Convert.ToDecimal(number, CultureInfo.InvariantCulture)),
        };

    private static bool IsWhole(object? number) =>
        number switch
        {
            double value => double.IsFinite(value) && Math.Floor(value) == value,
            decimal value => decimal.Floor(value) == value,
            _ => false,
        };
}
