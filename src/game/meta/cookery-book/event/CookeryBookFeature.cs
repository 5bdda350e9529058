/*
 * Decides when the cookery book runs. The constructor hooks ToggleFeature to the three things that
 * can change the answer: a loaded config, a ready product service and a new level. ToggleFeature
 * compares ShouldRun with the event's state and then stops it, initializes and starts it, or
 * leaves it alone. The class is also an action of the landing screen's reward phase, where
 * RunAction toggles once more and holds the rewards back briefly for the result.
 */
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Asks the book's feature to look at its conditions again.</summary>
public readonly record struct CookeryBookConfigLoaded : IEvent;

/// <summary>Keeps the cookery book running for as long as the catalogue, its remote flag and the player's level allow.</summary>
public sealed class CookeryBookFeature : IFeature, IActionProvider, IAction, IShutdown
{
    /// <summary>
    /// Also the key under which the remote flag is looked up.
    /// </summary>
    public const string Name = "cookery_book_event";

    /// <summary>How long the landing screen's rewards wait for the book to start.</summary>
    private const float PatienceSeconds = 2f;

    private readonly ICookeryBookPayloadProvider payloadProvider;
    private readonly IFeatureExceptionHandler featureExceptionHandler;
    private readonly IProductProvider productProvider;
    private readonly IToggardProvider toggard;
    private readonly CookeryBookInitializer cookeryBookInitializer;
    private readonly CookeryBookEvent cookeryBookEvent;
    private readonly ILevelProgressionService levelProgressionService;

    public CookeryBookFeature(
        ICookeryBookPayloadProvider payloadProvider,
        IFeatureExceptionHandler featureExceptionHandler,
        IProductProvider productProvider,
        IEventService events,
        IToggardProvider toggard,
        IActionService actions,
        CookeryBookInitializer cookeryBookInitializer,
        CookeryBookEvent cookeryBookEvent,
        ILevelProgressionService levelProgressionService
    )
    {
        this.payloadProvider = payloadProvider;
        this.featureExceptionHandler = featureExceptionHandler;
        this.productProvider = productProvider;
        this.toggard = toggard;
        this.cookeryBookInitializer = cookeryBookInitializer;
        this.cookeryBookEvent = cookeryBookEvent;
        this.levelProgressionService = levelProgressionService;

        // The handlers cannot await, so the toggle is left to run by itself; several may overlap,
        // which InitializeAndStart allows for.
        events.Subscribe<CookeryBookConfigLoaded>(_ => ToggleFeature().Forget());
        events.Subscribe<ProductServiceReadyEvent>(_ => ToggleFeature().Forget());
        levelProgressionService.OnLevelChanged += _ => ToggleFeature().Forget();
        actions.RegisterActionProvider(ActionType.EnterMetaRewardState, EnterMetaRewardStateActionPriority.Event, this);
    }

    public bool IsAvailable => cookeryBookEvent.IsStarted;

    /// <summary>
    /// The order matters: the level is compared with the payload's UnlocksAtLevel, so a missing
    /// payload has to end the test first.
    /// </summary>
    private bool ShouldRun =>
        productProvider.IsReady
        && payloadProvider.GetConfig() is { } payload
        && toggard.Get().IsActive(Name)
        && levelProgressionService.GetCurrentLevel(PellumItemType.PellumLevelProgression) >= payload.UnlocksAtLevel;

    public IEnumerable<IAction> EvaluateActions() => [this];

    public IEnumerator RunAction()
    {
        // Unscaled time keeps the limit at two real seconds even if the game's time is paused.
        // Running out of patience ends the wait, not the toggle, so the book can still start
        // later.
        var (toggling, deadline) = (ToggleFeature(), Time.UnscaledNow + PatienceSeconds);
        while (!toggling.IsCompleted && Time.UnscaledNow < deadline)
            yield return null;
        // Gives up one more frame in either case, so the action takes at least a frame even when
        // the toggle finished at once.
        yield return null;
    }

    public void CleanUp() { }

    /// <summary>
    /// Also serves ToggleFeature as its way to stop the book; the check makes repeated calls
    /// harmless.
    /// </summary>
    public void Shutdown()
    {
        if (cookeryBookEvent.IsStarted)
            cookeryBookEvent.Stop();
    }

    /// <summary>
    /// Does nothing if the book should run and already does, so a level change does not restart it
    /// or reload its assets.
    /// </summary>
    private async Task ToggleFeature()
    {
        if (!ShouldRun)
            Shutdown();
        else if (!cookeryBookEvent.IsStarted)
            await InitializeAndStart();
    }

    private async Task InitializeAndStart()
    {
        try
        {
            // GetConfig is not null here: ShouldRun has just tested it, with no await in between.
            // A Failed result leaves the book stopped, and the next toggle tries again.
            var result = await cookeryBookInitializer.Initialize(payloadProvider.GetConfig()!);

            // Another toggle may have got there first.
            if (result.Status == InitializationResultStatus.Success && !cookeryBookEvent.IsStarted)
                cookeryBookEvent.Start(result.Config);
        }
        catch (Exception failure)
        {
            // Covers Start as well as the initializer. The failure is reported and goes no
            // further, so RunAction simply sees a completed task.
            featureExceptionHandler.OnFeatureError(
                FeatureErrorSeverity.SEVERE,
                nameof(CookeryBookFeature),
                failure,
                "could not initialize cookery book feature"
            );
        }
    }
}
