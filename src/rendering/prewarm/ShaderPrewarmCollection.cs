using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>A compact list of shader variants to compile ahead of their first use.</summary>
public sealed class ShaderPrewarmCollection(
    Shader[] shaders,
    string[] keywords,
    ShaderPrewarmCollection.ShaderVariantEntry[] variants
)
{
    private const int MaskBits = 64;

    public IEnumerable<ShaderVariantInfo> Variants =>
        variants.Select(entry => new ShaderVariantInfo(
            shaders[entry.Shader],
            entry.Pass,
            [.. keywords.Take(MaskBits).Where((_, bit) => (entry.KeywordMask >> bit & 1) != 0)]
        ));

    /// <summary>A variant by its shader's index, its pass and a bit for each keyword.</summary>
    public readonly record struct ShaderVariantEntry(byte Shader, byte Pass, ulong KeywordMask)
        : IComparable<ShaderVariantEntry>
    {
        private (byte, byte, int) Rank => (Shader, Pass, BitOperations.PopCount(KeywordMask));

        public int CompareTo(ShaderVariantEntry other) => Rank.CompareTo(other.Rank);
    }
}
