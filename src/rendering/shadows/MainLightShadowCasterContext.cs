using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>The main light's shadow map, and the light, casters and cascades that it was last drawn with.</summary>
public sealed class MainLightShadowCasterContext
{
    public ShadowSlice[] CascadeSlices { get; } = new ShadowSlice[MainLightShadowUtility.MaxCascadeCount];
    public int CascadeCount { get; internal set; } = 1;
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public Light? Light { get; internal set; }
    public bool SoftShadows { get; internal set; }
    public float ShadowStrength { get; internal set; } = 1;

    /// <summary>Null until it is first drawn.</summary>
    public RenderTexture? RenderTargetTexture { get; internal set; }

    internal List<Renderer> Casters { get; } = [];
}
