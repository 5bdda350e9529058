/*
 * Assembles the UI's canvases under one parent and holds the results. The constructor builds
 * everything, Bind then publishes the managers, the service and the camera controller in a
 * container, and SetupInjections lets the managers and the camera controller set up their own
 * dependencies. SavingNotice is reached through its property, as Bind does not register it.
 */
namespace Pellum.UI;

/// <summary>The UI's part of the root scene: the three managers with their canvases, the input blocker and the cameras.</summary>
public sealed class UiRoot
{
    /// <summary>Builds it all under an object.</summary>
    public UiRoot(SceneObject parent)
    {
        var screens = parent.AddCanvas(nameof(ScreenManager), UiOrder.Screens);
        Screens = screens.Attach(new ScreenManager(screens));

        var hud = parent.AddCanvas(nameof(HudManager), UiOrder.Hud);
        // The second canvas is a child of the HUD but has its own order, 30 against 10, so what it
        // holds draws above popups at 20.
        Hud = hud.Attach(new HudManager(hud, hud.SceneObject.AddCanvas("OnTopContainer", UiOrder.OnTop).Transform));

        var popups = parent.AddCanvas("PopupManager", UiOrder.Popups);
        Popups = popups.Attach(new PopupManager2(popups));

        var blocking = parent.AddCanvas(nameof(UIService), UiOrder.Blocker);
        // Starts hidden, so the UI accepts touches until the first BlockInteractions.
        Service = blocking.Attach(new UIService(blocking.AddBlocker().Hidden(), UiCamera.Shared));
        blocking.Attach(new RootUICamera(UiCamera.Shared));

        Cameras = PellumCameraController.Build(parent.AddChild("CameraController"));
        SavingNotice = UnsavedProgressNotice.AddTo(parent);
    }

    public ScreenManager Screens { get; }
    public HudManager Hud { get; }
    public PopupManager2 Popups { get; }
    public UIService Service { get; }
    public PellumCameraController Cameras { get; }
    public UnsavedProgressNotice SavingNotice { get; }

    public void Bind(InjectionContainer container)
    {
        container.Bind<PopupManager2>().ToInstance(Popups);
        container.Bind<ScreenManager>().ToInstance(Screens);
        container.Bind<HudManager>().ToInstance(Hud);
        container.Bind<IUIService>().ToInstance(Service);
        container.Bind<PellumCameraController>().ToInstance(Cameras);
    }

    /// <summary>Call it once the root container has the event service.</summary>
    public void SetupInjections()
    {
        Popups.SetupInjections();
        Screens.SetupInjections();
        Hud.SetupInjections();
        Cameras.SetupInjections();
    }
}
