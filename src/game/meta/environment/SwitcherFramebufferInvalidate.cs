using Pellum.Rendering;

namespace Pellum.MetaGame;

/// <summary>Spares the kitchen's camera the part of the picture that the board hides, but only while the board is at rest.</summary>
public sealed class SwitcherFramebufferInvalidate(Transform switcherTransform, float switcherRestPositionY = -9f)
    : Component
{
    protected override void OnUpdate()
    {
        if (MathUtil.Approximately(switcherTransform.LocalPosition.Y, switcherRestPositionY))
            ScissorRendererFeature.Enable();
        else
            ScissorRendererFeature.Disable();
    }
}
