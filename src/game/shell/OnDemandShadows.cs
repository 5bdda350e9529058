namespace Pellum.Shell;

/// <summary>Keeps the shadows moving while the board's camera is off. Behind the board, the last shadow map will do.</summary>
public sealed class OnDemandShadows : Component
{
    /// <summary>The board's camera; null while there is none.</summary>
    public Camera? SwitcherCamera { get; set; }

    protected override void OnUpdate()
    {
        if (SwitcherCamera is not { IsActiveAndEnabled: true })
            Rendering.OnDemandShadows.Render();
    }
}
