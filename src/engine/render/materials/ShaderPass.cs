using System.Text.RegularExpressions;

namespace Pellum.Engine.Rendering;

/// <summary>One draw of a shader: its source, its state and the tag by which the pipeline asks for it.</summary>
public sealed partial class ShaderPass(
    string name,
    string tag,
    string source,
    PropertyBlock state,
    ShaderProperty? requires
)
{
    /// <summary>The tag of the passes that draw what a camera sees.</summary>
    public const string Forward = "Forward";

    public string Name { get; } = name;

    public string Tag { get; } = tag;

    /// <summary>The keywords that the source tests. Each combination of them is a program of its own.</summary>
    public IEnumerable<string> KeywordNames => ShaderKeywords.In(Keywords);

    internal UInt128 Keywords { get; } =
        KeywordTest()
            .Matches(source)
            .Aggregate(UInt128.Zero, (set, test) => set | ShaderKeywords.Bit(test.Groups[1].Value));

    internal bool IsWantedBy(Material material) => requires is not { } property || material.GetFloat(property) != 0;

    internal string SourceFor(UInt128 keywords) =>
        string.Concat(ShaderKeywords.In(keywords).Select(keyword => $"#define {keyword}\n")) + source;

    internal RenderState StateFor(Material material)
    {
        return new RenderState(
            (BlendMode)Read(ShaderProperties.Blend, (int)BlendMode.Off),
            (CullMode)Read(ShaderProperties.Cull, (int)CullMode.Back),
            (CompareFunction)Read(ShaderProperties.DepthTest, (int)CompareFunction.LessEqual),
            Read(ShaderProperties.DepthWrite, 1) != 0,
            Read(ShaderProperties.ColorWrite, 1) != 0,
            (CompareFunction)Read(ShaderProperties.StencilTest, (int)CompareFunction.Always),
            Read(ShaderProperties.StencilReference, 0),
            Read(ShaderProperties.StencilWrite, 0) != 0
        );

        int Read(ShaderProperty property, int fallback) =>
            material.Has(property, UniformKind.Vector) ? material.GetInt(property)
            : state.Has(property, UniformKind.Vector) ? state.GetInt(property)
            : fallback;
    }

    [GeneratedRegex(@"(?:#ifn?def |defined\()(_[A-Z0-9_]+)")]
    private static partial Regex KeywordTest();
}
