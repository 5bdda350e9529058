/*
 * Plays the cookery book event through wins, popups and restarts, and checks its start-up and the
 * grocery bag popup by themselves. Tomatoes are not collected on a board: WinWith wins a level and
 * then triggers the game-end event with chosen counts, which the book turns into tiers and prizes
 * on the way back to the street. AtLevel starts a player at a level with some tiers already done,
 * and Book gives access to the event's progress. The tests then read the inventory, the popups and
 * the bar's text.
 */
using Orvel.Constants;
using Orvel.Halvic.Vendrel;
using Pellum.App;
using Pellum.Engine;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Journeys.Tests;

public sealed class CookeryBookTests
{
    /// <summary>
    /// The amount of this item is the number of tiers finished in the current book, while the
    /// collectable below counts towards the next one: 45 tomatoes on a first tier of 40 become one
    /// tier and 5 tomatoes.
    /// </summary>
    private const PellumItemType Tiers = PellumItemType.PellumCookeryBookProgression;
    private const PellumItemType Tomatoes = PellumItemType.PellumCookeryBookCollectable;

    /// <summary>
    /// Searched for anew at each use, and null while the street shows no book, as just after level
    /// 17 is won.
    /// </summary>
    private static CookeryBookTopHudExtension? Widget => Scenes.FindOfType<CookeryBookTopHudExtension>();

    private static string BarText => Widget!.SceneObject.GetInChildren<ProgressBar>()!.ProgressText.Text;

    /// <summary>
    /// The win at 17 makes the book available but shows no bar yet. A lost game's 9 tomatoes are
    /// not counted, so the bar stands at 25 of 40 after the win at 18, not at 34.
    /// </summary>
    [Fact]
    public void TheBookCountsFromLevel18AndIntroducesItselfAfterIt()
    {
        using var game = AtLevel(17);
        Assert.False(game.Get<CookeryBookFeature>().IsAvailable);
        WinWith(game, tomatoes: 0);
        game.UntilLanding();
        Assert.True(game.Get<CookeryBookFeature>().IsAvailable);
        Assert.Null(Widget);

        Report(game, GameEndReason.NoMoreMoves, tomatoes: 9);
        Assert.Equal(0, game.Amount(Tomatoes));
        WinWith(game, tomatoes: 25);
        game.UntilPopup(PopupId.CookeryBookEventPopup);
        Assert.Equal("25/40", BarText);

        game.Click("PLAY");
        game.UntilPopup(PopupId.PreLevelPop);
        Assert.Equal(
            """{"currentEventId":1,"hasSeenPopup":true,"CurrentEventId":1,"HasSeenPopup":true}""",
            File.ReadAllText(Directory.GetFiles(game.DataFolder, "cookery_book", SearchOption.AllDirectories)[0])
                .TrimEnd()
        );
    }

    [Fact]
    public void PlayingOnFromTheIntroductionKeepsTheTaskListFromOpeningByItself()
    {
        using var game = AtLevel(18);
        // A place in the story at which the task list could open by itself, which the introduction
        // has to prevent.
        game.StoryPosition = new(1, 0, 0, 0);
        WinWith(game, tomatoes: 5);
        game.UntilPopup(PopupId.CookeryBookEventPopup);

        game.Click("PLAY");
        game.Host.StepFor(3f);

        Assert.True(PopupManager2.Instance.IsShowing(PopupId.PreLevelPop));
        Assert.True(game.Get<ScreenManager>().IsShowing(ScreenId.LandingScreen));
    }

    [Fact]
    public void EachTierOfOneVisitShowsItsOwnPrizeAndTheSurplusIsCarriedOver()
    {
        using var game = AtLevel(19);
        // With the introduction marked as seen, it does not come up ahead of the reward popups.
        Book(game).SetHasSeenPopupForTheFirstTime();
        var tracked = game.Record<GenericEvent>();
        var mimic = game.Get<IMimicInventory>();

        // Five tiers, with cash at both ends. The first report alone fills the bar, as a level played on from would.
        WinWith(game, 45, 40 + 60 + 80 + 100 + 120 + 7 - 45);
        // Read before any prize is collected, so that the one bomb among the five tiers shows as a
        // difference of one.
        var bombs = game.Amount(PellumItemType.PellumPreGameBoosterBomb);
        List<int> heldBack = [];
        List<string> bars = [];
        for (var tier = 0; tier < 5; tier++)
        {
            game.UntilPopup(PopupId.CookeryBookEventRewardPopup);
            bars.Add(BarText);
            // Read before Collect, while the popup's own prize is still held back from the cash on
            // show. The first tier pays 50 and the fifth 120, so 170 is held back at first and 120
            // from the second popup on.
            heldBack.Add(mimic.GetDelta(MimicInventorySource.CookeryBook, PellumItemType.Cash));
            game.Click("Collect");
            // The next popup is awaited after this one is gone, or the same tier could be read
            // twice.
            game.Until(() => !PopupManager2.Instance.IsAnyPanelActive(), "the prize to land");
        }
        game.UntilLanding();

        Assert.Equal([170, 120, 120, 120, 120], heldBack);
        Assert.Equal(["40/40", "60/60", "80/80", "100/100", "120/120"], bars);
        // Once all prizes are collected, the cash on show has caught up with the real amount.
        Assert.Equal(game.Cash, mimic.Get(PellumItemType.Cash));
        Assert.Equal((5, "7/140"), (game.Amount(Tiers), BarText));
        Assert.Equal(bombs + 1, game.Amount(PellumItemType.PellumPreGameBoosterBomb));
        Assert.Equal(
            "1 6 0 7 133 140",
            string.Join(' ', tracked.Last(report => report.EventName == "cookery_book").Args)
        );
    }

    [Fact]
    public void AKillAtAnyMomentOfTurningAPageLosesNoTomatoAndPaysItsPrizeOnce()
    {
        using var game = AtLevel(19);
        Book(game).SetHasSeenPopupForTheFirstTime();
        game.Give(Tomatoes, 45);
        var cash = game.Cash;
        // Each change that the game announces is a moment at which it could be killed.
        List<Dictionary<string, byte[]>> moments = [];
        // Subscribed after the tomatoes are given, so the snapshots begin with the turning of the
        // page. The files are read within the handler, before a later change can overwrite them.
        game.Get<IEventService>().Subscribe<InventoryItemUpdatedEvent>(_ => moments.Add(Files()));
        Book(game).ProgressAndDeliverRewards();
        Assert.Equal((1, 5, cash + 50), (game.Amount(Tiers), game.Amount(Tomatoes), game.Cash));
        // Tiers, tomatoes and cash each change, so fewer than three moments would leave a step
        // untried.
        Assert.True(moments.Count >= 3);

        foreach (var moment in moments)
        {
            game.Restart(whileClosed: () => game.PutBack(moment));
            game.UntilLanding();
            var pages = game.Amount(Tiers);
            Assert.InRange(pages, 0, 1);
            // Either nothing has happened or all of it has: no page with 45 tomatoes and the old
            // cash, or one page with 5 tomatoes and 50 more cash. A mixture would be a loss or a
            // double payment.
            Assert.Equal((45 - 40 * pages, cash + 50 * pages), (game.Amount(Tomatoes), game.Cash));
        }

        Dictionary<string, byte[]> Files() => game.SavedFiles().ToDictionary(path => path, File.ReadAllBytes);
    }

    [Fact]
    public void TheLastTierCompletesTheBookAndLeavingStartsTheNext()
    {
        // Eleven tiers are done, so the next prize is that of the twelfth and last.
        using var game = AtLevel(19, tier: 11);
        Book(game).SetHasSeenPopupForTheFirstTime();
        WinWith(game, tomatoes: 400);
        game.UntilPopup(PopupId.CookeryBookEventRewardPopup);
        game.Click("Collect");
        game.UntilLanding();
        Assert.Equal("Sauce it up complete", BarText);

        game.StartLevel();

        // The finished book stays on show until a level is started. The next one then begins
        // without tiers and without the tomatoes left over.
        Assert.Equal((2, 0, 0), (Book(game).GetCurrentEventId(), game.Amount(Tiers), game.Amount(Tomatoes)));
    }

    [Fact]
    public void TheBarOpensItsPopupWhichClosesWithoutOfferingALevel()
    {
        using var game = AtLevel(19);

        game.Click("CookeryBook");
        game.UntilPopup(PopupId.CookeryBookEventPopup);
        game.Click("CloseButton");
        game.Host.StepFor(1f);

        Assert.True(game.IsOnLanding && !PopupManager2.Instance.IsAnyPanelActive());
    }

    [Fact]
    public void ABookFoundCompleteAtLaunchGoesBackToTheFirst()
    {
        using var game = AtLevel(18);
        Book(game).Restart();
        // Twelve tiers are a complete book. Found so at launch, it goes to event 1 with no tiers,
        // whereas leaving a completed first book during play goes on to event 2.
        game.Give(Tiers, 12);

        game.Restart();
        game.UntilLanding();

        Assert.Equal((1, 0), (Book(game).GetCurrentEventId(), game.Amount(Tiers)));
    }

    /// <summary>
    /// The first tier is sound in each case, so the single error must come from the second: a name
    /// out of sequence, a cost that is not in tomatoes, or no cost at all.
    /// </summary>
    [Theory]
    [InlineData("CookeryBookTier3", Tomatoes, "CookeryBookTier3 has wrong name")]
    [InlineData("CookeryBookTier2", PellumItemType.Cash, "CookeryBookTier2 has wrong cost:Cash")]
    [InlineData("CookeryBookTier2", null, "CookeryBookTier2 has no internal price")]
    public void ABadTierKeepsTheBookShut(string id, PellumItemType? price, string error)
    {
        using var host = new HeadlessHost();
        var catalogue = new FixedCatalogue([Tier("CookeryBookTier1", Tomatoes), Tier(id, price)]);

        var result = host.Await(new CookeryBookInitializer(null!, catalogue).Initialize(new()));

        Assert.Equal((InitializationResultStatus.Failed, error), (result.Status, Assert.Single(result.Errors)));
    }

    [Theory]
    [InlineData(1, 3.3f, 4f)]
    [InlineData(2, 0.8f, 1f)]
    public void TheGroceryBagWaitsToBeOpenedAndThenGoesByItselfOrAtATap(int taps, float soonest, float latest)
    {
        using var game = AtLevel(1);
        var done = false;
        var args = new GroceryBagPopup.Args(null, game.Get<IEventService>(), default, () => done = true);
        game.Host.Await(PopupManager2.Instance.ShowPopupAsync(PopupId.GroceryBagPop, args: [args]));
        // The bag must still be waiting after six seconds untouched, which the check after the
        // taps proves. One tap opens it and it leaves by itself; a second tap sends it off sooner.
        game.Host.StepFor(6f);

        for (var tap = 0; tap < taps; tap++)
            game.Click("Dim");
        // Checks just before and at the end of the window: with one tap, not done at 3.2 seconds
        // and done by 4; with two, not done at 0.7 and done by 1.
        game.Host.StepFor(soonest - 0.1f);
        Assert.False(done);
        game.Host.StepFor(latest - soonest + 0.1f);
        Assert.True(done);
    }

    /// <summary>
    /// The caller owns the game and must dispose of it. The tiers are given while the player is
    /// prepared, so the first landing already sees them.
    /// </summary>
    private static RunningGame AtLevel(int level, int tier = 0)
    {
        var game = new RunningGame(new Player { Level = level, Prepare = g => g.Give(Tiers, tier) });
        game.UntilLanding();
        return game;
    }

    /// <summary>
    /// Needs a book that is open, as there may be no progressor below its level.
    /// </summary>
    private static ICookeryBookProgressor Book(RunningGame game) => game.Get<CookeryBookEvent>().Progressor!;

    /// <summary>Wins a level without a move, so that only the reported tomatoes count.</summary>
    private static void WinWith(RunningGame game, params int[] tomatoes)
    {
        game.StartLevel();
        game.Win();
        // Clears what the win itself may have brought, first the recent progress and then the
        // tomatoes held. The reports must follow this and come before Continue, which leads to the
        // street where they are shown.
        game.Get<CookeryBookEvent>().Progressor?.PollRecentProgressions();
        game.Give(Tomatoes, -game.Amount(Tomatoes));
        Array.ForEach(tomatoes, count => Report(game, GameEndReason.Victory, count));
        game.Continue();
    }

    /// <summary>
    /// Level and recipe are left null, so handlers that run on this event here must manage without
    /// them.
    /// </summary>
    private static void Report(RunningGame game, GameEndReason reason, int tomatoes) =>
        game.Get<IEventService>()
            .Trigger(
                new GameEndExtraTrackingEvent
                {
                    GamePlayLevelContext = new() { Level = null!, Recipe = null! },
                    GameEndReason = reason,
                    RedPiecesCollected = tomatoes,
                }
            );

    /// <summary>
    /// A null price gives an empty cost list, not a cost of zero, which is what the missing-price
    /// case needs.
    /// </summary>
    private static ResolvedProduct<PellumItemType> Tier(string id, PellumItemType? price) =>
        new(id, null, new(null), price is { } item ? [new(item, 10)] : [], [new(PellumItemType.Cash, 1)], null!, null!);

    private sealed class FixedCatalogue(ResolvedProduct<PellumItemType>[] products) : IProductProvider
    {
        public bool IsReady => true;

        /// <summary>
        /// Answers at once and with success for any group, so a failed start can be put down to the
        /// tiers themselves.
        /// </summary>
        public void GetProducts(string productGroup, ResolveProductCallback<PellumItemType> callback) =>
            callback(ResolveProductStatus.SUCCESS, products, []);

        public CatalogState GetState() => default;

        public void Initialize() { }

        public void Update() { }
    }
}
