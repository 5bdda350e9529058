/*
 * Loads truck and street, arranges them, shows the landing screen and then moves the visit on to
 * its rewards. Load is one long async method started by Enter, and after each stage it checks
 * whether the phase has been left, so that a late load cannot touch a later visit. The onboarding
 * state decides about music, the top bar and the loading popup.
 */
using Orvel.Halvic;
using Pellum.Shared;
using Pellum.Shell;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Brings up the truck, its street and the landing screen.</summary>
internal sealed class MetaSubStateLoading() : MetaSubState(MetaSubStates.LoadingState)
{
    [Inject(PellumMetaContext.TruckTransformId)]
    private readonly Transform truckTransform = null!;

    [Inject(PellumMetaContext.EnvironmentTransformId)]
    private readonly Transform environmentTransform = null!;

    [Inject]
    private readonly TruckController truckController = null!;

    [Inject]
    private readonly TruckCustomizationStorage customizationStorage = null!;

    [Inject]
    private readonly TruckEnvironmentAnchor environmentAnchor = null!;

    [Inject]
    private readonly IAddressableContextProvider addressableContextProvider = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly PellumCameraController cameraController = null!;

    [Inject]
    private readonly IOnboardingProvider onboardingProvider = null!;

    [Inject]
    private readonly MetaViewController metaViewController = null!;

    [Inject]
    private readonly ISplunkForwardApi splunkForwardApi = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    [Inject]
    private readonly CharacterProvider characterProvider = null!;

    [Inject]
    private readonly IMimicInventory mimicInventory = null!;

    /// <summary>
    /// Looked up at each use, so no character is held between visits.
    /// </summary>
    private Character Chef => characterProvider.GetCharacter(CharacterType.PEMMA);

    /// <summary>
    /// The watch is taken at entry, before any waiting, so an exit at any point of the load is
    /// noticed. The context is not used: the truck comes from the customization storage.
    /// </summary>
    protected override void Enter(MetaSubStateContext? context) => Load(WatchForExit()).Forget();

    /// <summary>
    /// Order matters here: the scene is arranged once the truck exists, the screen is shown over
    /// it, and the loading popup goes last.
    /// </summary>
    private async Task Load(Func<bool> hasLeft)
    {
        var truck = customizationStorage.GetCurrentItem(TruckCustomizationCategory.Vehicle);
        await LoadLandingScreenAssetsAsync(truck);
        if (hasLeft())
            return;

        SetTheScene(truckController.GetTruck()!);
        // In exactly this onboarding state a cinematic is under way, so the top bar stays away and
        // the loading popup is not hidden from here.
        var inCinematic = onboardingProvider.GetCurrentState() == OnboardingState.NarrativeGameplayDone;
        await metaViewController.ShowLandingScreen(showTopBar: !inCinematic);
        if (hasLeft())
            return;

        PellumSplunkTiming.StopTimingGivenTime(TimingType.RootToLanding, Time.RealNow, splunkForwardApi);
        characterProvider.Initialize();
        // Raised before the loading popup is asked to hide, so listeners can react while it still
        // covers the view.
        EventService.Trigger(new LandingScreenLoadedEvent());
        if (!inCinematic)
            await popupManager.HidePopupAsync(PopupId.LoadingScreen);
        if (hasLeft())
            return;

        // Any gain of chef hats from gameplay counts as a win: a delta of 1 gives WonGamePlay, 0
        // gives Other. MetaSubStateIdle offers the task list for the first of these.
        var won = mimicInventory.GetDelta(MimicInventorySource.Gameplay, PellumItemType.PellumChefHat) > 0;
        var source = won ? LandingScreenEntrySource.WonGamePlay : LandingScreenEntrySource.Other;
        StateMachine.Transition(MetaSubStateEvents.LoadingTruckEnvironmentDone, new MetaSubStateContext(truck, source));
    }

    /// <summary>
    /// The truck load is started but not awaited until the street is in place, so the two overlap.
    /// A street that is still alive is kept; after a truck switch the anchor is empty and a new one
    /// is made.
    /// </summary>
    private async Task LoadLandingScreenAssetsAsync(PellumItemType truck)
    {
        var assets = addressableContextProvider.GetAddressableContext(ContextId.Root);
        var truckLoad = truckController.InitializeTruckAsync(assets, truck, truckTransform, TruckLoadContext.Initial);
        if (!environmentAnchor.CurrentEnvironment.IsAlive())
        {
            var street = await metaViewController.InstantiateEnvironment();
            street.Transform.SetParent(environmentTransform);
            environmentAnchor.CurrentEnvironment = street;
        }
        await truckLoad;
    }

    /// <summary>
    /// Runs before the landing screen is shown, so that cameras, chef and hidden props are settled
    /// by the time the player sees them.
    /// </summary>
    private void SetTheScene(SceneObject truck)
    {
        // Strictly later than NarrativeGameplayDone: in that state itself, and in earlier ones, no
        // meta music is started here.
        if (onboardingProvider.GetCurrentState() > OnboardingState.NarrativeGameplayDone)
        {
            audioService.PlayMetaMusicForTruck(metaViewController.CurrentStreetCorner);
            audioService.TransitionToSnapshot(MetaViewController.MetaSnapshot);
        }

        truck.Require<TruckCameras>().SetCameras();
        // Inactive objects are searched too, because PellumMetaContext may be keeping the truck
        // hidden. A truck without a chef spot leaves the chef where she is.
        if (truck.GetInChildren<TruckChef>(includeInactive: true)?.ChefTransform is { } spot)
            Chef.SetCharacterTransform(spot.Position, spot.Rotation);
        truck.Get<TruckPropHiding>()?.Hide();

        uiService.BlockInteractions();
        cameraController.ActivateCamera(true);
        metaViewController.SetChefObject(Chef.SceneObject);
    }
}
