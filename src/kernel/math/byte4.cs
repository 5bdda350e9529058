/*
 * Holds four byte components and the offsets to neighbouring cells. The operators work in int, and
 * the int constructor then keeps the low 8 bits of each component, with no carry into the next.
 */
namespace Vasklo;

/// <summary>A grid position in one word. Arithmetic wraps, so 255 acts as -1.</summary>
public readonly record struct byte4(byte x, byte y, byte z, byte w)
{
    public static readonly byte4 zero = default;
    public static readonly byte4 invalid = new(-1, -1, -1, -1);
    public static readonly byte4 up = new(0, 1);
    public static readonly byte4 down = new(0, -1);
    public static readonly byte4 forward = new(0, 0, 1);
    public static readonly byte4 right = new(1, 0);
    /// <summary>
    /// Stored as x = 255, so from x = 5 the sum 260 is cut to 4.
    /// </summary>
    public static readonly byte4 left = new(-1, 0);

    public byte4(int x, int y, int z = 0, int w = 0)
        : this((byte)x, (byte)y, (byte)z, (byte)w) { }

    public static byte4 operator +(byte4 a, byte4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);

    public static byte4 operator -(byte4 a, byte4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);

    /// <summary>
    /// Packing gives each component its own 8 bits, so one int comparison covers all four.
    /// </summary>
    public bool Equals(byte4 other) => MathUtility.Pack(this) == MathUtility.Pack(other);

    public override int GetHashCode() => (((((x * 397) ^ y) * 397) ^ z) * 397) ^ w;

    public override string ToString() => $"({x},{y},{z},{w})";
}
