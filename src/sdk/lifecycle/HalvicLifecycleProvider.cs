using Pellum.Engine;

namespace Orvel.Halvic;

/// <summary>Owns the scene object that keeps the SDK running.</summary>
public sealed class HalvicLifecycleProvider(string appVersion, Halvic halvic)
{
    private SceneObject? lifecycleObject;

    public IHalvicLifecycle Lifecycle =>
        field ??= new HalvicLifecycle(appVersion, halvic.TaskQueue, halvic.LifecycleTracking, halvic.AndroidLifecycle);

    public void CreateDefaultLifecycleHandler()
    {
        lifecycleObject = new SceneObject("[HALVIC] Lifecycle");
        lifecycleObject.Add<HalvicEngineLifecycle>().Init(Lifecycle);
    }

    public void DestroyDefaultLifecycleHandler()
    {
        if (lifecycleObject.IsAlive())
            lifecycleObject.Destroy();

        lifecycleObject = null;
    }
}
