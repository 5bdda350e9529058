using Pellum.Engine;

namespace Orvel.Halvic;

/// <summary>Drives the SDK's lifecycle from the engine's callbacks, whatever scene is loaded.</summary>
public sealed class HalvicEngineLifecycle : Component
{
    private IHalvicLifecycle? halvicLifecycle;

    public void Init(IHalvicLifecycle lifecycle)
    {
        halvicLifecycle = lifecycle;
        lifecycle.OnAppStart();
    }

    protected override void OnCreate() => SceneObject.KeepAcrossScenes();

    protected override void OnFocus(bool hasFocus) => halvicLifecycle?.OnAppFocus(hasFocus);

    protected override void OnUpdate() => halvicLifecycle?.Update();
}
