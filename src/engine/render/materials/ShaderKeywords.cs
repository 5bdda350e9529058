namespace Pellum.Engine.Rendering;

/// <summary>Gives each keyword a bit, so that a shader variant is chosen by masking.</summary>
internal static class ShaderKeywords
{
    private const int Capacity = 128;

    private static readonly OrderedDictionary<string, UInt128> Bits = [];

    public static UInt128 Bit(string keyword)
    {
        if (Bits.TryGetValue(keyword, out var bit))
            return bit;

        return Bits.Count < Capacity
            ? Bits[keyword] = UInt128.One << Bits.Count
            : throw new InvalidOperationException($"There is no room for the shader keyword {keyword}.");
    }

    public static IEnumerable<string> In(UInt128 set) =>
        Bits.Where(pair => (pair.Value & set) != 0).Select(pair => pair.Key);
}
