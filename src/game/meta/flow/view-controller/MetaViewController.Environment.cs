/*
 * Loads and swaps what stands behind the truck, and moves between street and garage. OnTruckEdit
 * and OnCloseTruckEdit set the sound and start Transition, which awaits the optional show step,
 * the swap and the optional hide step in turn. On the way to the garage the show step also opens
 * the customize popup, whose close callback leads back through OnCloseTruckEdit. Setup and
 * SetChefObject must have run before, as they supply the anchor, the garage background and the
 * chef.
 */
using Pellum.Rendering;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

// What stands behind the truck: its street corner, or the garage while the truck editor is open.
public sealed partial class MetaViewController
{
    internal const string MetaSnapshot = "Meta";
    private const string UpgradeSnapshot = "Upgrade";

    /// <summary>The corner of the player's task list.</summary>
    public StreetCornerDefinition CurrentStreetCorner => streetCornerCollection.GetCurrent(episodeProgressor);

    public string GetCurrentBackground() => CurrentStreetCorner.Background;

    /// <summary>Makes an environment, without a parent; by default the current corner's.</summary>
    public async Task<SceneObject> InstantiateEnvironment(string? background = null)
    {
        var load = addressableContextProvider
            .GetAddressableContext(ContextId.Root)
            .LoadAssetAsync<Template>(background ?? GetCurrentBackground());
        // A load that yields null throws the loader's own error, so a caller gets either an
        // instance or an exception.
        return (await load.Task ?? throw load.Error!).Instantiate();
    }

    public async Task SwapStreetEnvironment(string? background)
    {
        // The old one stays until the new one is there, so that swaps which overlap still leave exactly one.
        var environment = await InstantiateEnvironment(background);
        // A failed load has already thrown above, which leaves the old environment standing.
        // Nothing is awaited from here on, so the anchor is updated in the same run that destroys
        // the old object.
        truckEnvironmentAnchor.CurrentEnvironment?.Destroy();
        environment.Transform.SetParent(viewContext.EnvironmentTransform);
        truckEnvironmentAnchor.CurrentEnvironment = environment;
        UpdateShadowMask();
    }

    public Task SwapStreetBackgroundEnvironment(string background) => SwapStreetEnvironment(background);

    public Task SwapStreetCornerEnvironment() => SwapStreetEnvironment(null);

    public void UpdateShadowMask() => ShadowMaskRenderFeature.Render();

    public async Task Transition(
        bool toLandingScreen,
        string nextBackground,
        ShowTransitionScreenAction? show,
        HideTransitionScreenAction? hide
    )
    {
        // The two flags are opposites: with toLandingScreen false the steps get hide: true and
        // show: false, and with true they get hide: false and show: true.
        if (show is not null)
            await show(hide: !toLandingScreen);
        await SwapStreetBackgroundEnvironment(nextBackground);
        if (hide is not null)
            await hide(show: toLandingScreen);
    }

    public async Task ShowTransitionScreenAction(bool hide)
    {
        await hudManager.ShowHudElementAsync(HudId.TransitionScreen);
        if (!hide)
            return;

        chef.SetActive(false);
        // True only while the config flag is on and onboarding is still below FirstLevelFinished;
        // from that state on it is false.
        var vorraOnboarding =
            revampService.GetConfig().Vorra
            && onboardingProvider.GetCurrentState() < OnboardingState.FirstLevelFinished;
        var args = new CustomizePopup.Args(OnCloseTruckEdit, vorraOnboarding);
        popupManager2.ShowPopupAsync(PopupId.CustomizePopup, showAsChild: true, animate: false, [args]).Forget();
        await Task.WhenAll(HideAsync(), hudManager.HideHudElementAsync(HudId.TopHud, animate: false));
    }

    public async Task HideTransitionScreenAction(bool show)
    {
        if (show)
        {
            chef.SetActive(true);
            await ShowLandingScreen(showTopBar: true);
            UpdateShadowMask();
        }
        // This waits for the landing screen when there is one to show, so the transition screen
        // goes away last.
        await hudManager.HideHudElementAsync(HudId.TransitionScreen);
    }

    public void OnTruckEdit()
    {
        audioService.TransitionToSnapshot(UpgradeSnapshot);
        audioService.SwitchToUpgradeAmbience(CurrentStreetCorner);
        badgeService.SetBadgeShowing(TruckController.TRUCK_BADGE_ID, false);
        Transition(toLandingScreen: false, garageBackground, ShowTransitionScreenAction, HideTransitionScreenAction)
            .Forget();
    }

    public void OnCloseTruckEdit()
    {
        audioService.TransitionToSnapshot(MetaSnapshot);
        audioService.SwitchToMetaAmbience(CurrentStreetCorner);
        Transition(
                toLandingScreen: true,
                GetCurrentBackground(),
                ShowTransitionScreenAction,
                HideTransitionScreenAction
            )
            .Forget();
    }
}
