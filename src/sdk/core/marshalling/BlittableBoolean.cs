namespace Orvel.Halvic;

/// <summary>A boolean of one byte, as native records hold it.</summary>
public readonly struct BlittableBoolean(bool value)
{
    private readonly byte byteValue = value ? (byte)1 : (byte)0;

    public bool Value => byteValue != 0;

    public static implicit operator bool(BlittableBoolean value) => value.Value;

    public static implicit operator BlittableBoolean(bool value) => new(value);
}
