namespace Pellum.UI;

/// <summary>Moves the world camera between its named views: by a blend, by a cut, or behind a short fade.</summary>
public sealed class PellumCameraController : Component
{
    public const float DEFAULT_BLEND_TIME = 0.45f;
    public const float SCENERY_BLEND_TIME = 0.2f;

    /// <summary>How far the view pushes in while the fade covers it.</summary>
    private const float FadeDolly = 0.6f;

    private readonly VirtualCamera[] stateCameras;
    private readonly VirtualCamera fadeCamera;
    private readonly Image fadeCover;
    private VirtualCamera activeCamera;

    private PellumCameraController(
        CameraBrain mainBrain,
        VirtualCamera[] stateCameras,
        VirtualCamera fadeCamera,
        Image fadeCover
    )
    {
        (MainBrain, this.stateCameras, this.fadeCamera, this.fadeCover) = (
            mainBrain,
            stateCameras,
            fadeCamera,
            fadeCover
        );
        activeCamera = GetCamera(PellumCameraStates.Default);
    }

    /// <summary>On the real camera's object.</summary>
    public CameraBrain MainBrain { get; }

    public Transform PemmaCloseUpPosition => GetCamera(PellumCameraStates.PemmaCloseUp).Transform;

    /// <summary>Builds the real camera and a virtual one for each view under an object.</summary>
    public static PellumCameraController Build(SceneObject root)
    {
        var eye = root.AddChild("MainCamera");
        eye.Tag = Camera.MainTag;
        eye.Add(
            new Camera
            {
                Depth = -1f,
                Clear = ClearFlags.Color | ClearFlags.Depth,
                BackgroundColor = Palette.Sky,
                CullingMask = ~(1 << UiCamera.Layer | 1 << PellumLayers.SwitcherLayer),
            }
        );

        var views = Array.ConvertAll(Enum.GetValues<PellumCameraStates>(), state => AddView(root, state.ToString()));
        var cover = root.AddCanvas("FadeCover", UiOrder.CameraFade).AddTint(Palette.Cream.WithAlpha(0f));
        var brain = eye.Add(new CameraBrain { DefaultBlendTime = DEFAULT_BLEND_TIME });
        var controller = root.Add(new PellumCameraController(brain, views, AddView(root, "Fade"), cover));
        controller.SwapCamera(PellumCameraStates.Default);
        return controller;
    }

    public void SetupInjections() => this.Inject(InjectionContainers.Root);

    public void SetDefaultCamera(Component placement) => Place(PellumCameraStates.Default, placement);

    public void SetGameplayCamera(Component placement) => Place(PellumCameraStates.Gameplay, placement);

    public void SetTruckEditorCamera(Component placement) => Place(PellumCameraStates.Truck, placement);

    public void SetPemmaCloseUpCamera(Component placement) => Place(PellumCameraStates.PemmaCloseUp, placement);

    public VirtualCamera GetCamera(PellumCameraStates state) => stateCameras[Enum.IsDefined(state) ? (int)state : 0];

    public Animator GetDefaultCameraAnimator() => GetCamera(PellumCameraStates.Default).SceneObject.Require<Animator>();

    public Animator GetOnboardingCameraAnimator() =>
        GetCamera(PellumCameraStates.OnboardingCloseUp).SceneObject.Require<Animator>();

    /// <summary>Makes a view the active one; the brain blends to it.</summary>
    public void ChangeCamera(PellumCameraStates state)
    {
        foreach (var camera in stateCameras)
            camera.SceneObject.SetActive(false);
        activeCamera = GetCamera(state);
        activeCamera.SceneObject.SetActive(true);
    }

    /// <summary>Completes when the blend has arrived.</summary>
    public Task DoCameraTransition(PellumCameraStates state)
    {
        ActivateCamera(true);
        ChangeCamera(state);
        return Blend();
    }

    /// <summary>Cuts to a view.</summary>
    public void SwapCamera(PellumCameraStates state)
    {
        ActivateCamera(false);
        ChangeCamera(state);
        MainBrain.Transform.Position = activeCamera.Transform.Position;
        ActivateCamera(true);
    }

    /// <summary>Covers the view while the callback changes the scene. Blends stay short until <see cref="SetDefaultBlendDuration"/>.</summary>
    public async Task StartCameraFadeSwap(Func<Task>? callback)
    {
        MainBrain.DefaultBlendTime = SCENERY_BLEND_TIME;
        fadeCamera.Transform.Position = activeCamera.Transform.Position + activeCamera.Transform.Forward * FadeDolly;
        fadeCamera.Transform.Rotation = activeCamera.Transform.Rotation;
        (fadeCamera.FieldOfView, fadeCamera.LensShift) = (activeCamera.FieldOfView, activeCamera.LensShift);
        try
        {
            await Cover(true);
            await (callback?.Invoke() ?? Task.CompletedTask);
        }
        finally
        {
            // The new scene's first picture can outlast the whole fade. It is drawn while still covered, and the
            // fade back starts only in the frame after the one that it held up.
            await Tasks.NextFrame();
            await Tasks.NextFrame();
            await Cover(false);
        }
    }

    public void SetDefaultBlendDuration() => MainBrain.DefaultBlendTime = DEFAULT_BLEND_TIME;

    public IWait WaitForBlend() => Wait.While(() => MainBrain.IsBlending);

    /// <summary>Screens that cover everything switch the world camera off.</summary>
    public void ActivateCamera(bool active) => MainBrain.SceneObject.SetActive(active);

    private static VirtualCamera AddView(SceneObject root, string name)
    {
        var view = root.AddChild(name + "Camera", new Vector3(0f, 0f, -10f));
        view.SetActive(false);
        view.Add<Animator>();
        return view.Add<VirtualCamera>();
    }

    private void Place(PellumCameraStates state, Component placement)
    {
        var view = GetCamera(state);
        (view.Transform.Position, view.Transform.Rotation) = (
            placement.Transform.Position,
            placement.Transform.Rotation
        );
        if (placement is not VirtualCamera lens)
            return;

        (view.FieldOfView, view.LensShift) = (lens.FieldOfView, lens.LensShift);
        (view.NearClipPlane, view.FarClipPlane) = (lens.NearClipPlane, lens.FarClipPlane);
    }

    private Task Cover(bool covered)
    {
        fadeCamera.SceneObject.SetActive(covered);
        fadeCover.KillTweens();
        fadeCover.FadeTo(covered ? 1f : 0f, SCENERY_BLEND_TIME);
        return Blend();
    }

    private async Task Blend()
    {
        await Tasks.NextFrame();
        await WaitForBlend().AsTask();
    }
}
