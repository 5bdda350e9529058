using System.Globalization;

namespace Pellum.App;

/// <summary>A WELL512 generator whose position can be written down and taken up again.</summary>
public sealed class Rng
{
    private const int Words = 16;
    private const uint SeedMask = 0x7AB5BAB5;
    private const float ToFraction = 1f / (1L << 32);

    private readonly uint[] state = new uint[Words];
    private uint index;
    private uint seq;

    /// <summary>An unseeded generator; set <see cref="Seed"/> before using it.</summary>
    public Rng() { }

    public Rng(uint seed) => Seed = seed;

    /// <summary>Setting it starts the sequence afresh.</summary>
    public uint Seed
    {
        get;
        set
        {
            field = value;
            index = seq = 0;
            for (var i = 0; i < Words; i++)
                state[i] = value ^ SeedMask ^ ((uint)i << (i + 1));
        }
    }

    /// <summary>Takes some steps and returns the newest word.</summary>
    public uint WellRng512(uint num = 1)
    {
        FastForward(num);
        return state[index];
    }

    public void FastForward(uint num)
    {
        for (var i = 0u; i < num; i++)
            Step();
    }

    /// <summary>From 0 to 1, both included.</summary>
    public float NextFloat() => WellRng512() * ToFraction;

    public float Range(float from, float to) => (to - from) * NextFloat() + from;

    /// <summary>From the lower bound up to, but without, the higher one. Always takes a step.</summary>
    public int Range(int from, int to)
    {
        var output = WellRng512() & int.MaxValue;
        return from == to ? from : (int)(Math.Min(from, to) + output % Math.Abs((long)to - from));
    }

    public string Serialize() => $"{Seed}:{seq}";

    public static Rng? Deserialize(string text)
    {
        if (text.Split(':') is not [var seed, var steps])
            return null;

        var rng = new Rng(uint.Parse(seed, CultureInfo.InvariantCulture));
        rng.FastForward(uint.Parse(steps, CultureInfo.InvariantCulture));
        return rng;
    }

    private void Step()
    {
        var a = state[index];
        var c = state[(index + 13) % Words];
        var b = a ^ c ^ (a << 16) ^ (c << 15);
        var d = state[(index + 9) % Words];
        d ^= d >> 11;
        var e = state[index] = b ^ d;
        index = (index + 15) % Words;
        var f = state[index];
        state[index] = f ^ (f << 2) ^ (b << 18) ^ d ^ (d << 28) ^ ((e << 5) & 0xDA442D20);
        seq++;
    }
}
