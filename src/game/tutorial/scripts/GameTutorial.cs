/*
 * Gives a tutorial its services and its step builders, so that a subclass has only to say when it
 * runs, what must be in place and which steps it takes. The subclass names a container in its
 * constructor, and each service is resolved from that container again at every use, with nothing
 * cached here. The builders pass those same services into the steps, which is why the methods
 * below take only what differs from one step to the next.
 */
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>What the game's tutorials have in common: the services that they ask, and short ways to write a step.</summary>
public abstract class GameTutorial(InjectionContainers container) : ITutorial
{
    /// <summary>
    /// Looked up on use, so constructing a tutorial does not yet need its container to exist.
    /// </summary>
    protected InjectionContainer Container => ContextRoot.GetContainerByIdentifier(container);
    protected IPellumTutorialService Service => Container.Resolve<IPellumTutorialService>();
    protected IEventService Events => Container.Resolve<IEventService>();
    protected IOnboardingProvider Onboarding => Container.Resolve<IOnboardingProvider>();
    protected IEpisodeProgressor Story => Container.Resolve<IEpisodeProgressor>();
    protected RevampConfig Revamp => Container.Resolve<IRevampService>().GetConfig();
    protected long CurrentLevel =>
        Container.Resolve<ILevelProgressionService>().GetCurrentLevel(PellumItemType.PellumLevelProgression);

    public abstract bool ShouldRun(ITutorialProgressionService tutorialProgressionService);

    public virtual void SetupRequiredState() { }

    public abstract IEnumerable<ITutorialStep> CreateSteps();

    /// <summary>
    /// The current task is not compared, so this stays true while the player works through the
    /// first list.
    /// </summary>
    protected bool IsAtStartOfEpisode(int episode) =>
        Story.GetCurrentEpisode() == episode && Story.GetCurrentTaskList() == 0 && Story.GetCurrentSubTaskList() == 0;

    protected bool Owns(PellumItemType item) => Container.Resolve<IInventoryProvider>().GetAmount(item) >= 1;

    /// <summary>
    /// Leaves a player who has one or more untouched, so calling it again is harmless.
    /// </summary>
    protected void EnsureOwned(PellumItemType item)
    {
        if (!Owns(item))
            Container.Resolve<IInventoryUpdater>().UpdateItem(new(item, 1, 0));
    }

    /// <summary>
    /// Numbering starts afresh at 100 with each tracker, so the steps of one run must share a
    /// single one to stay in order.
    /// </summary>
    protected AutomaticOrdinalTutorialTracker CreateTracker(string tutorialId, string funnel) =>
        new(Events, Container.Resolve<ITimeProvider>(), tutorialId, funnel);

    protected MakePlayerClick<PellumButton> Click(ButtonId button) =>
        new(Service, new PellumButtonLocator(button), Events);

    protected MakePlayerClick<Button> Click(
        string query,
        INarrowDownBehavior? rule = null,
        IComponentLocator<RectTransform>? focusOn = null
    ) => new(Service, new HierarchyComponentLocator<Button>(query, rule), Events) { FocusLocator = focusOn };

    protected OnbordingCinematicStep Film(Action<MetaCinematicDirector> play) =>
        new(Container.Resolve<MetaCinematicWrapper>(), Events, play);

    protected SwitchTutorialShadow Shadow(TutorialShadowTypes type) => new(Service, type);

    protected WaitForPopup UntilShown(PopupId popup) => new(Events, Container.Resolve<PopupManager2>(), popup);

    protected WaitForScreen UntilShown(ScreenId screen) => new(Events, Container.Resolve<ScreenManager>(), screen);

    protected WaitForHudToBeClosed UntilClosed(HudId hud) => new(Events, Container.Resolve<HudManager>(), hud);
}
