namespace Pellum.UI;

/// <summary>Hands the UI's camera to scenes that are loaded later. The first one made is the instance.</summary>
public sealed class RootUICamera(Camera uiCamera) : Component
{
    public static RootUICamera? Instance { get; private set; }

    public Camera Camera { get; } = uiCamera;

    protected override void OnCreate() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
