using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>One program that a device compiles: a pass of a shader with some keywords, whose order matters.</summary>
public readonly record struct ShaderVariantInfo(Shader? Shader, int PassIndex, string[]? Keywords)
{
    public bool Equals(ShaderVariantInfo other) =>
        Shader == other.Shader && PassIndex == other.PassIndex && Keywords.AsSpan().SequenceEqual(other.Keywords);

    public override int GetHashCode() =>
        Shader is null || Keywords is null
            ? 0
            : Keywords.Aggregate(
                (PassIndex * 503) ^ (Shader.GetHashCode() * 397),
                (hash, keyword) => hash ^ keyword.GetHashCode()
            );

    public override string ToString() => $"{Shader?.Name} ({PassIndex}): {string.Join(", ", Keywords ?? [])}";
}
