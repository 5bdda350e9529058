/*
 * Loads a truck model under a given transform, dresses it with the stored items and moves the view
 * between its parts. SetupInjection comes first, since it supplies the services and, through
 * OpenCache, the item cache. InitializeTruckAsync then guards LoadTruckAsync against running
 * twice, and UnloadTruck clears the way for another truck. Cameras are rebuilt from each
 * customisable truck's own config, and OnUpdate refreshes the shadow mask for a few frames after a
 * load.
 */
using Pellum.Rendering;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Shows the player's truck, wherever it is seen: loads its model, dresses it and frames its parts.</summary>
public sealed partial class TruckController : Component
{
    public const string TRUCK_BADGE_ID = "TruckBadge";

    private const int ShadowMaskFrames = 2;

    [Inject]
    private readonly ITruckAssetService truckAssetService = null!;

    [Inject]
    private readonly TruckCustomizationStorage customizationStorage = null!;

    [Inject]
    private readonly TruckCustomizationConfig customizationConfig = null!;

    [Inject]
    private readonly PellumCameraController cameraController = null!;

    [Inject(TruckMaterials.DissolveId)]
    private readonly Material dissolveMaterial = null!;

    [Inject(TruckMaterials.TextureSwapId)]
    private readonly Material textureSwapMaterial = null!;

    /// <summary>
    /// Camera instances by category. They hang under the transform passed to the load and not under
    /// the truck, so UnloadTruck leaves them and the next rebuild destroys them.
    /// </summary>
    private readonly Dictionary<TruckCustomizationCategory, SceneObject> cameras = [];
    private readonly TruckEffectPlayer effects = new();
    /// <summary>
    /// Set by OpenCache during injection; loading parts or pictures before that would fail.
    /// </summary>
    private TruckItemCache cache = null!;
    private TruckCustomization? customization;
    private TruckCustomizationCategory currentCameraCategory;
    /// <summary>
    /// The latest load, starting out as completed so that the first call goes ahead.
    /// </summary>
    private Task initializing = Task.CompletedTask;
    private int shadowMaskUpdateCounter;

    /// <summary>Null before a load, and once the truck has been unloaded or has gone with its scene.</summary>
    public SceneObject? CurrentTruck
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    public Template? SpawnGlitterVFX { get; set; }

    public ParticleSystem? BubbleVFX { get; set; }

    public void SetupInjection() => this.Inject(InjectionContainers.Root);

    public SceneObject? GetTruck() => CurrentTruck;

    public Animator? GetTruckAnimator() => CurrentTruck?.GetInChildren<Animator>(includeInactive: true);

    /// <summary>Loads the truck unless one is there or on its way. To change trucks, unload first.</summary>
    public Task InitializeTruckAsync(
        AddressableContext context,
        PellumItemType truck,
        Transform truckTransform,
        TruckLoadContext loadContext
    )
    {
        // A call during a load gets the running task, and its own truck, transform and context are
        // ignored.
        if (!initializing.IsCompleted)
            return initializing;
        // A load that failed before a truck appeared also counts as completed, so the next call
        // tries again.
        return CurrentTruck is null ? initializing = Initialize() : Task.CompletedTask;

        async Task Initialize()
        {
            await LoadTruckAsync(context, truck, truckTransform, loadContext);
            // Set once the load has finished, so the countdown is not spent while items are still
            // arriving. OnUpdate then renders the mask twice, going from 2 to 1 to 0.
            shadowMaskUpdateCounter = ShadowMaskFrames;
        }
    }

    /// <summary>
    /// Does not look for a truck already there, as InitializeTruckAsync does, so a direct caller
    /// unloads first.
    /// </summary>
    public async Task LoadTruckAsync(
        AddressableContext context,
        PellumItemType truck,
        Transform truckTransform,
        TruckLoadContext loadContext
    )
    {
        // CurrentTruck is set before dressing starts, so others can see the truck while its items
        // are still loading.
        var model = CurrentTruck = await truckAssetService.InstantiateTruckAsync(context, truck);
        (model.Transform.Position, model.Transform.Rotation) = (Vector3.Zero, Quaternion.Identity);
        // The pose was zeroed just before, so without keeping the world pose the truck lands on
        // the parent's origin.
        model.Transform.SetParent(truckTransform, keepWorldPose: false);

        activeParts.Clear();
        // A model that cannot be customised is shown as it is, without items, cameras or effects.
        if ((customization = model.GetInChildren<TruckCustomization>(includeInactive: true)) is not { } dressed)
            return;

        // Items load side by side. Cameras and the selection effect wait for the last one, and a
        // failing item fails the whole load.
        await Task.WhenAll(customizationStorage.GetCurrentItems().Select(item => Load(item, loadContext)));
        RebuildCameras(dressed.Config, truckTransform);
        if (loadContext is TruckLoadContext.Select or TruckLoadContext.Preview)
        {
            var effect = loadContext == TruckLoadContext.Select ? dressed.TruckSelectionVfx : dressed.TruckPreviewVfx;
            effects.Play(effect is null ? [] : [effect]);
        }
    }

    public void UnloadTruck()
    {
        if (CurrentTruck is not { } truck)
            return;

        // Parts are parked while the truck still exists, because models left beneath it would be
        // destroyed along with it.
        effects.Stop();
        cache.ParkParts();
        activeParts.Clear();
        truck.Destroy();
        CurrentTruck = null;
    }

    /// <summary>Lets go of everything that was only previewed or has been replaced.</summary>
    public void ReleaseAddressables() => cache.ReleaseAllBut(customizationStorage.GetCurrentItems());

    /// <summary>
    /// For callers that do not wait for the view to arrive.
    /// </summary>
    public void ActivateCamera(TruckCustomizationCategory category, bool activate) =>
        ActivateCameraAsync(category, activate).Forget();

    /// <summary>Completes when the view has arrived.</summary>
    public async Task ActivateCameraAsync(TruckCustomizationCategory category, bool activate)
    {
        // A truck without a camera for this category leaves the view and currentCameraCategory as
        // they were.
        if (!cameras.TryGetValue(category, out var camera) || !camera.IsAlive())
            return;

        currentCameraCategory = category;
        camera.SetActive(activate);
        // Gives the camera change a frame to take hold, so that the wait below meets the new
        // blend.
        await Tasks.NextFrame();
        await cameraController.WaitForBlend().AsTask();
    }

    public void SnapCamera()
    {
        // Moves the main view straight to the camera last named in ActivateCameraAsync; throws if
        // the current truck has none for that category. With both poses equal, switching the
        // camera on leaves no distance to travel.
        var (camera, eye) = (cameras[currentCameraCategory], cameraController.MainBrain.Transform);
        (eye.Position, eye.Rotation) = (camera.Transform.Position, camera.Transform.Rotation);
        camera.SetActive(true);
    }

    /// <summary>
    /// Without a truck or an animator the hatch counts as closed, and SetHatch does nothing.
    /// </summary>
    public bool GetHatchOpenState() => GetTruckAnimator()?.GetBool(TruckClips.Open) ?? false;

    public void SetHatch(bool open) => GetTruckAnimator()?.SetBool(TruckClips.Open, open);

    public void ToggleHatch() => SetHatch(!GetHatchOpenState());

    /// <summary>Turns one object into another. Either may be missing, and the other then dissolves in or out.</summary>
    public async Task FancyBlend(SceneObject? from, SceneObject? to)
    {
        if ((to ?? from) is not { } subject)
            return;

        // Turns the routine's finishing callback into something that can be awaited.
        var done = new TaskCompletionSource();
        // With both objects the textures blend; with only a new one it dissolves in; with only an
        // old one the same dissolve runs in reverse.
        StartRoutine(
            from is not null && to is not null
                ? TruckRevealOptions.TextureBlend(to, from, textureSwapMaterial, null, done.SetResult)
                : TruckRevealOptions.DissolveIntro(subject, dissolveMaterial, null, done.SetResult, reverse: to is null)
        );
        await done.Task;
        // The old object is switched off after the transition, since it has to stay visible during
        // it.
        from?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (shadowMaskUpdateCounter == 0)
            return;

        shadowMaskUpdateCounter--;
        ShadowMaskRenderFeature.Render();
    }

    /// <summary>
    /// Called by the injector, not by this class. Passing this Transform gives the cache a home
    /// that outlives a single truck.
    /// </summary>
    [Inject]
    private void OpenCache(IAddressableContextProvider contexts) =>
        cache = new(contexts.GetAddressableContext(ContextId.Root), Transform);

    private void RebuildCameras(PellumTruckCustomizationMap config, Transform parent)
    {
        // Cameras that went with their scene are skipped, and clearing the map drops categories
        // the new truck lacks.
        foreach (var camera in cameras.Values.Where(camera => camera.IsAlive()))
            camera.Destroy();
        cameras.Clear();
        foreach (var (category, definition) in config)
        {
            cameras[category] = definition.Camera.Instantiate(parent);
            cameras[category].Name = definition.Camera.Name;
        }
    }
}
