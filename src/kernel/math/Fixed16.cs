/*
 * Keeps a number as a short that counts 64ths, so 1.5 is stored as 96. Arithmetic runs on the raw
 * bits in int, and Wrap cuts the result back to 16 bits; comparisons use the bits as they are,
 * since the scale is shared. Values run from -512 to just under 512, and passing one end comes out
 * at the other.
 */
using System.Globalization;

namespace Mirst;

/// <summary>A 16-bit number with 6 bits of fraction. Arithmetic wraps and is the same on every machine.</summary>
public readonly record struct Fixed16(short Bits)
{
    private const int FractionBits = 6;
    private const int Scale = 1 << FractionBits;

    public static readonly Fixed16 zero = default;
    /// <summary>
    /// 0.01 * 64 = 0.64 rounds to 1, so this really holds 1/64, or 0.015625.
    /// </summary>
    public static readonly Fixed16 zeroPointZeroOne = (Fixed16)0.01f;
    public static readonly Fixed16 zeroPointOne = (Fixed16)0.1f;
    public static readonly Fixed16 zeroPointFive = (Fixed16)0.5f;
    public static readonly Fixed16 one = (Fixed16)1;
    public static readonly Fixed16 onePointFive = (Fixed16)1.5f;
    public static readonly Fixed16 two = (Fixed16)2;
    public static readonly Fixed16 twoPointFive = (Fixed16)2.5f;

    public static Fixed16 FromBits(short bits) => new(bits);

    /// <summary>
    /// The lowest value, -32768 bits, has no positive twin and comes back negative.
    /// </summary>
    public static Fixed16 Abs(Fixed16 value) => value.Bits >= 0 ? value : Wrap(-value.Bits);

    /// <summary>Halves round up.</summary>
    public static int RoundToInt(Fixed16 value) => (int)Wrap(value.Bits + Scale / 2);

    public static explicit operator Fixed16(int value) => Wrap(value << FractionBits);

    public static explicit operator Fixed16(float value)
    {
        // Floor keeps the fraction from going negative: -1.25 splits into -2 and 0.75, giving -128
        // + 48 = -80.
        float whole = MathF.Floor(value);
        return Wrap((int)whole * Scale + (int)MathF.Round((value - whole) * Scale));
    }

    public static explicit operator float(Fixed16 value) => (value.Bits & (Scale - 1)) * (1f / Scale) + (int)value;

    /// <summary>Rounds down.</summary>
    public static explicit operator int(Fixed16 value) => value.Bits >> FractionBits;

    public static Fixed16 operator +(Fixed16 a, Fixed16 b) => Wrap(a.Bits + b.Bits);

    public static Fixed16 operator -(Fixed16 a, Fixed16 b) => Wrap(a.Bits - b.Bits);

    /// <summary>
    /// The raw product has 12 fraction bits, so 6 are shifted out, which rounds down: -1 * 32 = -32
    /// becomes -1, not 0.
    /// </summary>
    public static Fixed16 operator *(Fixed16 a, Fixed16 b) => Wrap((a.Bits * b.Bits) >> FractionBits);

    /// <summary>Dividing by zero gives zero.</summary>
    public static Fixed16 operator /(Fixed16 a, Fixed16 b) =>
        b.Bits == 0 ? zero : Wrap((a.Bits << FractionBits) / b.Bits);

    public static bool operator <(Fixed16 a, Fixed16 b) => a.Bits < b.Bits;

    public static bool operator >(Fixed16 a, Fixed16 b) => a.Bits > b.Bits;

    public static bool operator <=(Fixed16 a, Fixed16 b) => a.Bits <= b.Bits;

    public static bool operator >=(Fixed16 a, Fixed16 b) => a.Bits >= b.Bits;

    public override int GetHashCode() => (ushort)Bits * 0x10001;

    public override string ToString() => ((float)this).ToString(CultureInfo.InvariantCulture);

    private static Fixed16 Wrap(int bits) => new((short)bits);
}
