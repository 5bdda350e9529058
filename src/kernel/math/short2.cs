namespace Vasklo;

/// <summary>Two 16-bit numbers that fit one property or payload.</summary>
public readonly record struct short2(short x, short y)
{
    public short2(int x, int y)
        : this((short)x, (short)y) { }

    public override int GetHashCode() => (int)y | ((ushort)x << 16);

    public override string ToString() => FormattableString.Invariant($"({x},{y})");
}
