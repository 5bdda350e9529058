/*
 * Subscribes to the game's events in its constructor and answers each with one or more documents
 * sent to the tracking service. Level, screen, tutorial, recipe and generic events each have a
 * document of their own, while lives, truck upgrades, chef hats and inventory changes all end in
 * TrackTransaction, which gives them one common shape. The handler keeps little state: the last
 * screen shown, which serves as the source of the next, and the gathered unsubscriptions that
 * Shutdown runs. Apart from that, each event is handled on its own.
 */
using System.Globalization;
using Orvel.Constants;
using Orvel.ItemDelivererClient;
using Pellum.MetaGame;
using GameDocuments = Orvel.PellumClient.AutoCompletingBuilder;
using GuiDocuments = Orvel.GameClient.AutoCompletingBuilder;

namespace Pellum.Shared;

/// <summary>Turns the events that features publish into tracking documents, so that no feature has to write one.</summary>
public sealed class TrackingEventsHandler : IShutdown
{
    private readonly IEventService events;
    private readonly ITrackingService sink;
    private readonly ITimeProvider clock;
    private readonly IRecipeProvider recipes;
    private readonly IPlayerIdentityService identity;
    private readonly ILevelProgressionService progression;
    private readonly IInventoryProvider inventory;
    /// <summary>
    /// Null until the first On call. Each On appends one unsubscription, so this one delegate
    /// undoes them all.
    /// </summary>
    private Action? unsubscribeAll;
    /// <summary>
    /// Starts at 0, so the first screen shown without a source is tracked with the source "0".
    /// </summary>
    private int lastShownScreen;

    public TrackingEventsHandler(
        IEventService events,
        ITrackingService sink,
        ITimeProvider clock,
        IRecipeProvider recipes,
        IPlayerIdentityService identity,
        ILevelProgressionService progression,
        IInventoryProvider inventory
    )
    {
        this.events = events;
        this.sink = sink;
        this.clock = clock;
        this.recipes = recipes;
        this.identity = identity;
        this.progression = progression;
        this.inventory = inventory;

        // The fields are filled before this first subscription, so a handler that runs as soon as
        // it is subscribed finds them set.
        On<GameStartEvent>(start => sink.TrackEvent(LevelDocuments.Start(Now, start)));
        On<GameEndEvent>(TrackGameEnd);
        // Turned into a generic event and tracked directly, without being published again, so
        // other listeners to GenericEvent don't hear of it.
        On<GameEndExtraTrackingEvent>(end => TrackGeneric(LevelDocuments.AsGenericEvent(end)));
        On<GuiShowEvent>(TrackGuiShow);
        On<GuiInteractionEvent>(TrackGuiInteraction);
        On<LivesUpdatedEvent>(TrackLives);
        On<TruckUpdatedEvent>(TrackTruck);
        On<RecipeUpdatedEvent>(TrackRecipe);
        On<InventoryItemUpdatedEvent>(TrackInventory);
        On<TutorialStepExecutedEvent>(TrackTutorialStep);
        On<GenericEvent>(TrackGeneric);
        On<ChefHatTransactionEvent>(TrackChefHats);
    }

    // Seconds, also where a document calls its time milliseconds.
    private long Now => clock.GetCurrentTimeInSeconds();
    /// <summary>
    /// Read anew at each use, so it gives the level at the time of tracking. The invariant culture
    /// keeps the text the same whatever the device's language.
    /// </summary>
    private string CurrentLevel =>
        progression.GetCurrentLevel(PellumItemType.PellumLevelProgression).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs the unsubscriptions in the order of subscription. ServiceWiring registers the handler
    /// with the app notifier for this call.
    /// </summary>
    public void Shutdown() => unsubscribeAll?.Invoke();

    /// <summary>
    /// Subscribes and records the way back in one step, so a new event type needs only one line in
    /// the constructor. The closure holds the very delegate that was subscribed; a lambda written
    /// out a second time for Unsubscribe would be a different delegate.
    /// </summary>
    private void On<T>(Action<T> handler)
        where T : IEvent
    {
        events.Subscribe(handler);
        unsubscribeAll += () => events.Unsubscribe(handler);
    }

    private void TrackGameEnd(GameEndEvent end)
    {
        // A victory yields two documents, the unlock first and then the end. Any other reason
        // yields only the end. The unlock carries the number of the level just played.
        if (end.GameEndReason == GameEndReason.Victory)
            sink.TrackEvent(LevelDocuments.AppLevelUnlock(Now, end.GamePlayLevelContext.LevelNumber));
        sink.TrackEvent(LevelDocuments.End(Now, end));
    }

    private void TrackGuiShow(GuiShowEvent show)
    {
        // Must be worked out before lastShownScreen is overwritten, or a screen would name itself
        // as its source. If screen 7 was shown last, showing 9 with source 0 gives "7", and
        // showing 9 with source 3 gives "3".
        var source = (show.SourceScreen == 0 ? lastShownScreen : show.SourceScreen).ToString(
            CultureInfo.InvariantCulture
        );
        sink.TrackEvent(GuiDocuments.AppGuiShown5(Now, show.GuiScreen, source, show.FunnelId, show.Details));
        // Remembered also when the event named its own source, so the next screen without one
        // follows from this screen.
        lastShownScreen = show.GuiScreen;
    }

    private void TrackGuiInteraction(GuiInteractionEvent use) =>
        sink.TrackEvent(GuiDocuments.AppGuiInteraction4(Now, use.GuiScreen, use.GuiElement, use.FunnelId, use.Details));

    private void TrackTutorialStep(TutorialStepExecutedEvent step) =>
        sink.TrackEvent(
            GameDocuments.PellumOnboadingFunnel(Now, step.FunnelId, step.CheckpointName, step.Ordinal, step.DeltaTime)
        );

    private void TrackRecipe(RecipeUpdatedEvent update)
    {
        // Asking is what makes the provider take the recipe up.
        recipes.GetRecipe(update.RecipeItemType);
        // Amount is a long in the event and an int in the document, so it has to stay within the
        // range of an int to arrive unchanged.
        sink.TrackEvent(
            GameDocuments.PellumRecipeStatusUpdate2(
                Now,
                update.GameRoundId,
                (long)update.RecipeItemType,
                LevelDocuments.RecipeLevel,
                (int)update.RecipeUpdateStatus,
                (long)update.IngredientId,
                update.IngredientSpent,
                (int)update.Amount,
                update.CashPrice,
                update.RecipeDetails
            )
        );
    }

    /// <summary>
    /// Arg counts from 1 and gives null past the end. An event with two texts fills positions 1 and
    /// 2 and leaves 3 to 15 null; a sixteenth text would not be sent.
    /// </summary>
    private void TrackGeneric(GenericEvent e) =>
        sink.TrackEvent(
            GameDocuments.PellumGenericTrackingEvent(
                Now,
                e.EventName,
                e.TriggerName,
                e.TrackingVersion,
                e.Arg(1),
                e.Arg(2),
                e.Arg(3),
                e.Arg(4),
                e.Arg(5),
                e.Arg(6),
                e.Arg(7),
                e.Arg(8),
                e.Arg(9),
                e.Arg(10),
                e.Arg(11),
                e.Arg(12),
                e.Arg(13),
                e.Arg(14),
                e.Arg(15)
            )
        );

    private void TrackLives(LivesUpdatedEvent lives) =>
        TrackTransaction(
            PellumItemType.PellumOneLife,
            lives.Amount,
            lives.LivesAfterChange,
            new()
            {
                Feature = GameFeature.PellumLives,
                FeatureDetails = lives.FeatureDetails,
                Progression = lives.Progression,
                GameRoundId = lives.GameRoundId,
                TxnRef = lives.TxnRef,
            }
        );

    private void TrackTruck(TruckUpdatedEvent truck)
    {
        // Setting up or levelling a truck leaves no document here. An upgrade is booked under the
        // item TruckUpgrade, with the running total of upgrades as its balance.
        if (truck.TruckUpdateStatus != TruckUpdateStatus.TruckUpgrade)
            return;

        TrackTransaction(
            PellumItemType.TruckUpgrade,
            truck.Amount,
            truck.TotalUpgrades,
            new()
            {
                Feature = GameFeature.PellumTruck,
                FeatureDetails = nameof(PellumItemType.TruckUpgrade),
                Progression = CurrentLevel,
                TxnRef = truck.TransactionRef,
                Details = truck.Details,
            }
        );
    }

    /// <summary>
    /// The event carries no balance, so it is read from the inventory while the event is handled.
    /// The inventory must therefore be updated before the event is published, or the balance will
    /// lag behind the amount.
    /// </summary>
    private void TrackChefHats(ChefHatTransactionEvent hats) =>
        TrackTransaction(
            PellumItemType.PellumChefHat,
            hats.Amount,
            inventory.GetAmount(PellumItemType.PellumChefHat),
            new()
            {
                Feature = GameFeature.PellumChefHat,
                FeatureDetails = hats.GameFeatureDetails,
                Progression = hats.Progression,
                GameRoundId = hats.GameRoundId,
                TxnRef = hats.TransactionRef,
                Details = hats.Details,
            }
        );

    private void TrackInventory(InventoryItemUpdatedEvent update)
    {
        foreach (var delta in update.Deltas)
        {
            // A delta without a context is not tracked. Otherwise the context is copied with the
            // current level put in where Progression is null; an empty text counts as given and
            // stays. The event's own context is left unchanged, so other listeners see it as it
            // was published.
            if (delta.Context is { } context)
                TrackTransaction(
                    delta.ItemType,
                    delta.AmountDelta,
                    delta.NewAmount,
                    context with
                    {
                        Progression = context.Progression ?? CurrentLevel,
                    }
                );
        }
    }

    /// <summary>
    /// The amount is the change and the balance is what the player holds after it. Unlike the other
    /// documents, this one is given no time by the handler. Fields that no caller can supply are
    /// fixed at 0 or null here, so a feature that needs one has to get it through
    /// ItemTransactionContext.
    /// </summary>
    private void TrackTransaction(PellumItemType item, long amount, long balance, ItemTransactionContext context) =>
        sink.TrackEvent(
            Builder.AppItemTransaction6(
                identity.GetCoreUserId(),
                senderCoreUserId: 0,
                (long)item,
                itemPayload: null,
                amount,
                balance,
                context.DurationSeconds,
                itemLevel: 0,
                (long)context.Feature,
                context.FeatureDetails,
                placement: null,
                gameFunnelId: null,
                context.Progression,
                context.GameRoundId,
                transactionType: 0,
                transactionSubType: 0,
                context.TxnRef,
                productId: null,
                productVersionId: null,
                context.Details,
                Application.Version,
                clientDeliveryId: null,
                serverDeliveryId: null,
                gameFeatureProgress: 0
            )
        );
}
