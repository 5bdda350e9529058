/*
 * Runs one cookery book from Start to Stop. Start creates the progressor, prepares the landing
 * screen widget and subscribes to level changes and finished games; from then on each victory
 * feeds the progressor and each level change may bring up the widget. Stop undoes this and clears
 * Progressor, which doubles as the started flag. Start does not check that flag, so callers must,
 * or the handlers would be subscribed twice.
 */
using System.Diagnostics;
using Orvel.Constants;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>The running cookery book: it collects the tomatoes of every won level and offers its widget to the landing screen.</summary>
public sealed class CookeryBookEvent(
    IEventService events,
    IGameExtensionsService extensions,
    BoosterPurchaseProductDeliverer boosterDeliverer,
    DefaultItemDeliverer itemDeliverer,
    IInventoryProvider inventory,
    IInventoryUpdater updater,
    IConsoleCommandService console,
    ILevelProgressionService levels,
    IMimicInventory mimicInventory,
    ILocalPersister persister,
    TransactionReferenceProvider references
) : IGameEvent<CookeryBookConfig>
{
    /// <summary>
    /// Item types paid out by the booster deliverer. Cash takes another route in CreateDeliverer,
    /// and a reward of a further type needs a deliverer registered there.
    /// </summary>
    private static readonly PellumItemType[] Boosters =
    [
        PellumItemType.PellumUnlimitedLife,
        PellumItemType.PellumUnlimitedPreGameBoosterBomb,
        PellumItemType.PellumUnlimitedPreGameBoosterColorBomb,
        PellumItemType.PellumUnlimitedPreGameBoosterLineBlast,
        PellumItemType.PellumPreGameBoosterBomb,
        PellumItemType.PellumPreGameBoosterColorBomb,
        PellumItemType.PellumPreGameBoosterLineBlast,
    ];

    private CookeryBookConfig config = null!;
    private GameExtensionPointInfo hudExtension = null!;

    /// <summary>Null while the event is stopped.</summary>
    public ICookeryBookProgressor? Progressor { get; private set; }

    public bool IsStarted => Progressor is not null;

    /// <summary>
    /// Needs the config of a successful initialization: a failed one has a null AssetConfig, which
    /// is dereferenced below.
    /// </summary>
    public void Start(CookeryBookConfig config)
    {
        this.config = config;
        Progressor = new CookeryBookProgressor(
            config,
            updater,
            inventory,
            CreateDeliverer(),
            persister,
            levels,
            references,
            events
        );
        // A book already at its last tier starts over here, before the widget is given the
        // progressor.
        if (Progressor.GetCurrentTierProgress().IsMaxTier)
            Progressor.ResetProgress();

        hudExtension = new(
            GameExtensionId.CookeryBook,
            GameExtensionPoint.LandingScreenTopHud,
            config.AssetConfig!.Widget,
            priority: 1,
            new CookeryBookTopHudExtension.Args(Progressor, config.AssetConfig)
        );
        // The subscription reports later changes only, so the current level is checked by hand.
        // hudExtension must be set by now, because the handler reads it.
        OnLevelChanged((int)levels.GetCurrentLevel(PellumItemType.PellumLevelProgression));
        levels.OnLevelChanged += OnLevelChanged;
        events.Subscribe<GameEndExtraTrackingEvent>(OnGameEnd);
        SetupCheats();
    }

    public void Stop()
    {
        // Comes before Progressor is cleared, since the commands are built from it.
        TearDownCheats();
        // The widget may never have been added if the player stayed below VisualAtLevel.
        if (extensions.HasExtensionPoint(hudExtension))
            extensions.RemoveGameExtension(GameExtensionId.CookeryBook);
        events.Unsubscribe<GameEndExtraTrackingEvent>(OnGameEnd);
        levels.OnLevelChanged -= OnLevelChanged;
        Progressor = null;
    }

    /// <summary>Cash is held back from the counter until its coins have flown there.</summary>
    private ProductDelivererDispatcher CreateDeliverer()
    {
        var dispatcher = new ProductDelivererDispatcher();
        dispatcher.AddDeliverer(boosterDeliverer, Boosters);
        dispatcher.AddDeliverer(
            new MimicItemDelivererDecorator(itemDeliverer, mimicInventory, MimicInventorySource.CookeryBook),
            PellumItemType.Cash
        );
        return dispatcher;
    }

    /// <summary>
    /// The book can run unseen: if it starts at level 10 and VisualAtLevel is 12, wins at 10 and 11
    /// count already and the widget appears on reaching 12. The HasExtensionPoint check keeps later
    /// levels from adding it again.
    /// </summary>
    private void OnLevelChanged(int level)
    {
        if (level >= config.Payload.VisualAtLevel && !extensions.HasExtensionPoint(hudExtension))
            extensions.AddGameExtensionPoint(GameExtensionId.CookeryBook, hudExtension);
    }

    private void OnGameEnd(GameEndExtraTrackingEvent end)
    {
        // Progressor is set whenever this runs, as Start subscribes after creating it and Stop
        // unsubscribes before clearing it. Lost or abandoned games add nothing.
        if (end.GameEndReason == GameEndReason.Victory)
            Progressor!.Collect(end.RedPiecesCollected, end.GamePlayLevelContext.GameRoundId);
    }

    /// <summary>
    /// Without CHEAT_ENABLED the compiler drops the calls to this method, so no commands are added.
    /// </summary>
    [Conditional("CHEAT_ENABLED")]
    private void SetupCheats() => new CookeryBookRuntimeConsoleCommands(Progressor!, console).AddAll();

    [Conditional("CHEAT_ENABLED")]
    private void TearDownCheats() => new CookeryBookRuntimeConsoleCommands(Progressor!, console).RemoveAll();
}
