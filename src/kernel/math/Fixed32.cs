/*
 * Keeps a number as an int that counts 1024ths, so 1.5 is stored as 1536. Sums and differences
 * wrap in int already, while products and quotients are worked out in long and cut back by Wrap.
 * Values run from -2097152 to just under 2097152.
 */
using System.Globalization;

namespace Mirst;

/// <summary>A 32-bit number with 10 bits of fraction. Arithmetic wraps and is the same on every machine.</summary>
public readonly record struct Fixed32(int Bits)
{
    private const int FractionBits = 10;
    private const int Scale = 1 << FractionBits;

    public static readonly Fixed32 zero = default;
    public static readonly Fixed32 zeroPointZeroOne = (Fixed32)0.01f;
    public static readonly Fixed32 zeroPointOne = (Fixed32)0.1f;
    public static readonly Fixed32 zeroPointFive = (Fixed32)0.5f;
    public static readonly Fixed32 one = (Fixed32)1;
    public static readonly Fixed32 onePointFive = (Fixed32)1.5f;
    public static readonly Fixed32 two = (Fixed32)2;
    public static readonly Fixed32 twoPointFive = (Fixed32)2.5f;

    public static Fixed32 FromBits(int bits) => new(bits);

    /// <summary>
    /// The bits of int.MinValue negate to themselves, so that one value stays negative.
    /// </summary>
    public static Fixed32 Abs(Fixed32 value) => value.Bits >= 0 ? value : Wrap(-value.Bits);

    /// <summary>Halves round up.</summary>
    public static int RoundToInt(Fixed32 value) => (int)Wrap(value.Bits + Scale / 2);

    public static explicit operator Fixed32(int value) => Wrap(value << FractionBits);

    public static explicit operator Fixed32(float value)
    {
        // Taking the floor first leaves a fraction that is not negative even below zero: -1.25
        // becomes -2048 + 768 = -1280.
        float whole = MathF.Floor(value);
        return Wrap((int)whole * Scale + (int)MathF.Round((value - whole) * Scale));
    }

    /// <summary>
    /// The mask gives the distance above the floor, so -1280 yields 0.75 + -2 = -1.25. A float has
    /// 24 significant bits, so large values lose some of their fraction.
    /// </summary>
    public static explicit operator float(Fixed32 value) => (value.Bits & (Scale - 1)) * (1f / Scale) + (int)value;

    /// <summary>Rounds down.</summary>
    public static explicit operator int(Fixed32 value) => value.Bits >> FractionBits;

    public static Fixed32 operator +(Fixed32 a, Fixed32 b) => Wrap(a.Bits + b.Bits);

    public static Fixed32 operator -(Fixed32 a, Fixed32 b) => Wrap(a.Bits - b.Bits);

    /// <summary>
    /// Without the cast, 64 * 64 would multiply 65536 by 65536 and wrap to 0 in int; in long, the
    /// shift leaves 4194304, which is 4096.
    /// </summary>
    public static Fixed32 operator *(Fixed32 a, Fixed32 b) => Wrap(((long)a.Bits * b.Bits) >> FractionBits);

    /// <summary>Dividing by zero gives zero.</summary>
    public static Fixed32 operator /(Fixed32 a, Fixed32 b) =>
        b.Bits == 0 ? zero : Wrap(((long)a.Bits << FractionBits) / b.Bits);

    public static bool operator <(Fixed32 a, Fixed32 b) => a.Bits < b.Bits;

    public static bool operator >(Fixed32 a, Fixed32 b) => a.Bits > b.Bits;

    public static bool operator <=(Fixed32 a, Fixed32 b) => a.Bits <= b.Bits;

    public static bool operator >=(Fixed32 a, Fixed32 b) => a.Bits >= b.Bits;

    public override int GetHashCode() => Bits;

    public override string ToString() => ((float)this).ToString(CultureInfo.InvariantCulture);

    private static Fixed32 Wrap(long bits) => new((int)bits);
}
