namespace Pellum.Engine.Rendering;

/// <summary>How 3D cameras draw at one quality level. The board, the UI and text stay at full resolution regardless.</summary>
public sealed class PipelineSettings
{
    public float RenderScale
    {
        get;
        set => field = Math.Clamp(value, 0.1f, 2);
    } = 1;

    /// <summary>Samples per pixel; 1 is no multisampling.</summary>
    public int Samples { get; set; } = 1;

    public bool Hdr { get; set; }

    /// <summary>Whether full-screen effects such as depth of field may run.</summary>
    public bool PostEffects { get; set; } = true;

    // Profiles carry these five, and the developer panel shows them, but this pipeline draws the same either way.
    public bool DepthTexture { get; set; } = true;
    public bool MaterialBatching { get; set; } = true;
    public bool MeshBatching { get; set; }
    public int GradingMode { get; set; }
    public int GradingTableSize
    {
        get;
        set => field = Math.Clamp(value, 16, 65);
    } = 32;

    public float ShadowDistance
    {
        get;
        set => field = Math.Max(value, 0);
    } = 50;

    public bool MainLightShadows { get; set; } = true;

    public bool HasShadows => MainLightShadows && ShadowDistance > 0;

    public bool SoftShadows { get; set; } = true;

    /// <summary>The side of the main light's shadow map, in texels.</summary>
    public int ShadowResolution { get; set; } = 1024;

    public int ShadowCascades { get; set; } = 1;

    public float ShadowDepthBias { get; set; } = 1;

    public float ShadowNormalBias { get; set; } = 1;
}
