using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>What game code has asked of the features, which it reaches without holding them.</summary>
internal sealed class RenderRequests
{
    public static RenderRequests Current => FrameLoop.Service<RenderRequests>();

    public bool ShadowMap { get; set; }

    public bool ShadowMask { get; set; }

    public bool Scissor { get; set; }
}
