using System.Runtime.CompilerServices;

namespace Vasklo;

/// <summary>Packing of positions into words, and a few integer helpers.</summary>
public static class MathUtility
{
    public static int Pack(byte x, byte y, byte z, byte w) => x | (y << 8) | (z << 16) | (w << 24);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Pack(byte4 position) => Pack(position.x, position.y, position.z, position.w);

    public static byte4 Unpack(int word) => new(word, word >> 8, word >> 16, word >> 24);

    public static int Pack(short2 pair) => (ushort)pair.x | (pair.y << 16);

    public static short2 UnpackShort2(int word) => new(word, word >> 16);

    public static int SelectNotZero(int a, int b) => SelectNotZero(b, a, a);

    public static int SelectNotZero(int a, int b, int x) => SelectLessThanZero(a, b, x | -x);

    public static int SelectGreaterThanZero(int a, int b, int x) => SelectLessThanZero(a, b, -x);

    public static int SelectLessThanZero(int a, int b, int x) => a + ((b - a) & (x >> 31));

    /// <summary>The distance in the plane of x and z, the one that the grid's buckets tile.</summary>
    public static int GetManhattanDistance(byte4 a, byte4 b) => Math.Abs(a.x - b.x) + Math.Abs(a.z - b.z);
}
