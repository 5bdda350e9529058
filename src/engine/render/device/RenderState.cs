namespace Pellum.Engine.Rendering;

/// <summary>The fixed-function state of one draw.</summary>
public readonly record struct RenderState(
    BlendMode Blend,
    CullMode Cull,
    CompareFunction DepthTest,
    bool DepthWrite,
    bool ColorWrite,
    CompareFunction StencilTest,
    int StencilReference,
    bool StencilWrite
)
{
    public bool UsesStencil => StencilWrite || StencilTest != CompareFunction.Always;
}

public enum BlendMode
{
    Off,

    /// <summary>Source over destination. A source with colour but no alpha adds light.</summary>
    Premultiplied,
    Additive,
    Multiply,
}

public enum CullMode
{
    Off,
    Front,
    Back,
}

/// <summary>The numbers are those that materials store in "_ZTest" and "_StencilComp".</summary>
public enum CompareFunction
{
    Never = 1,
    Less = 2,
    Equal = 3,
    LessEqual = 4,
    Greater = 5,
    NotEqual = 6,
    GreaterEqual = 7,
    Always = 8,
}
