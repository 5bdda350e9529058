using System.Buffers.Binary;
using System.Numerics;

namespace Pellum.Bench;

/// <summary>
/// The dice of a run that follows from its seed, for any 32-bit seed. <see cref="Random"/> takes its seed as a signed
/// number, and plays the same numbers for a negative one as for its opposite, so it tells apart only the seeds below
/// 2^31. Those keep its numbers, so that a run they named plays as it always did; each seed above has numbers of its
/// own, drawn from the whole seed.
/// </summary>
internal static class Dice
{
    public static Random Of(uint seed) => seed <= int.MaxValue ? new Random((int)seed) : new WholeSeed(seed);

    /// <summary>A xoshiro256** generator, its state spread from the seed by SplitMix64, as its authors advise.</summary>
    private sealed class WholeSeed : Random
    {
        private ulong a,
            b,
            c,
            d;

        /// <summary>The base is given a seed only so that its own numbers, which nothing here reads, are fixed too.</summary>
        public WholeSeed(uint seed)
            : base(0)
        {
            ulong spread = seed;
            (a, b, c, d) = (Spread(ref spread), Spread(ref spread), Spread(ref spread), Spread(ref spread));
        }

        public override int Next() => (int)Below(int.MaxValue);

        public override int Next(int maxValue) => (int)NextInt64(maxValue);

        public override int Next(int minValue, int maxValue) => (int)NextInt64(minValue, maxValue);

        public override long NextInt64() => (long)Below(long.MaxValue);

        public override long NextInt64(long maxValue)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
            return (long)Below((ulong)maxValue);
        }

        public override long NextInt64(long minValue, long maxValue)
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
            return unchecked(minValue + (long)Below((ulong)(maxValue - minValue)));
        }

        public override double NextDouble() => Sample();

        public override float NextSingle() => (Word() >> 40) * (1f / (1 << 24));

        public override void NextBytes(byte[] buffer) => NextBytes(buffer.AsSpan());

        public override void NextBytes(Span<byte> buffer)
        {
            Span<byte> word = stackalloc byte[sizeof(ulong)];
            for (; buffer.Length > 0; buffer = buffer[Math.Min(word.Length, buffer.Length)..])
            {
                BinaryPrimitives.WriteUInt64LittleEndian(word, Word());
                word[..Math.Min(word.Length, buffer.Length)].CopyTo(buffer);
            }
        }

        protected override double Sample() => (Word() >> 11) * (1.0 / (1UL << 53));

        private static ulong Spread(ref ulong state)
        {
            var z = state += 0x9E3779B97F4A7C15;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
            return z ^ (z >> 31);
        }

        /// <summary>From 0 up to, but without, <paramref name="bound"/>, all alike; 0 where the bound is 0.</summary>
        private ulong Below(ulong bound)
        {
            if (bound == 0)
                return 0;
            // The words below the threshold would make the low numbers likelier than the high.
            var threshold = (0 - bound) % bound;
            ulong word;
            do word = Word();
            while (word < threshold);
            return word % bound;
        }

        private ulong Word()
        {
            var result = BitOperations.RotateLeft(b * 5, 7) * 9;
            var t = b << 17;
            c ^= a;
            d ^= b;
            b ^= c;
            a ^= d;
            c ^= t;
            d = BitOperations.RotateLeft(d, 45);
            return result;
        }
    }
}
