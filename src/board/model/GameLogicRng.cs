using System.Globalization;
using System.Runtime.CompilerServices;

namespace Pellum.Board;

/// <summary>
/// The board's only source of randomness, a WELL512a generator. It is a value: a copy continues the same sequence,
/// which is how an aborted turn gets to repeat its draws.
/// </summary>
public struct GameLogicRng
{
    private const int StateWords = 16;
    private const uint SeedMask = 0x7AB5BAB5;
    private const float OneOverRange = 1f / 4294967296f;

    private State state;
    private uint index;
    private uint seq;
    private uint initSeed;

    /// <summary>The seed last set. Setting it starts the sequence afresh.</summary>
    public uint Seed
    {
        readonly get => initSeed;
        set
        {
            initSeed = value;
            index = 0;
            seq = 0;
            for (int i = 0; i < StateWords; i++)
                state[i] = value ^ SeedMask ^ (uint)(i << (i + 1));
        }
    }

    /// <summary>One draw between 0 and 1, both included.</summary>
    public float NextFloat => (float)(double)WellRng512(1) * OneOverRange;

    /// <summary>Takes <paramref name="num"/> steps and returns the word that the last one wrote.</summary>
    public uint WellRng512(uint num)
    {
        for (uint i = 0; i < num; i++)
            Step();
        return state[(int)index];
    }

    public void FastForward(uint num) => WellRng512(num);

    public float Range(float from, float to) => (to - from) * NextFloat + from;

    /// <summary>
    /// A number from the lower bound up to, but not including, the upper one. It always costs one step, even when the
    /// bounds leave no choice, so that the draws after it do not depend on them.
    /// </summary>
    public int Range(int from, int to)
    {
        int drawn = (int)(WellRng512(1) & int.MaxValue);
        return from == to ? from : Math.Min(from, to) + drawn % Math.Abs(to - from);
    }

    /// <summary>A fingerprint of the whole state, for telling whether a replay has gone astray.</summary>
    public readonly uint HashSeedState()
    {
        uint hash = (seq + initSeed + 2) ^ (index + 1);
        foreach (uint word in state)
            hash += word;
        return hash;
    }

    /// <summary>The seed and the number of steps taken since, as "seed:steps".</summary>
    public readonly string Serialize() => string.Create(CultureInfo.InvariantCulture, $"{initSeed}:{seq}");

    public void SetRngState(in GameLogicRng other) => this = other;

    private void Step()
    {
        int i = (int)index;
        uint a = state[i];
        uint c = state[(i + 13) & 15];
        uint b = a ^ c ^ (a << 16) ^ (c << 15);
        c = state[(i + 9) & 15];
        c ^= c >> 11;
        a = state[i] = b ^ c;
        uint d = a ^ ((a << 5) & 0xDA442D24);

        i = (i + 15) & 15;
        a = state[i];
        state[i] = a ^ b ^ d ^ (a << 2) ^ (b << 18) ^ (c << 28);
        index = (uint)i;
        seq++;
    }

    [InlineArray(StateWords)]
    private struct State
    {
        private uint word;
    }
}
