using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Blends the volumes before each camera, and draws the texture blends that this asks for before all else.</summary>
public sealed class VolumeBlending() : SinglePassFeature(RenderPoint.BeforeRendering)
{
    public override void Create() => Graphics.CameraRendering += VolumeManager.Current.Update;

    protected override void Execute(RenderContext context)
    {
        RareEffects.Reset();
        TextureLerper.Current.Execute(context);
    }
}
