using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orvel.Constants;
using Pellum.App;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class TrackingTests : ServiceTests
{
    private static readonly GamePlayLevelContext Level = new()
    {
        Level = new(),
        Recipe = SingleRecipe.Burger,
        Truck = PellumItemType.PellumHamburgerTruck,
        LevelNumber = 12,
        Seed = 4_000_000_000,
        GameRoundId = 77,
        Boosters =
        [
            PellumItemType.PellumPreGameBoosterLineBlast,
            PellumItemType.PellumChefHat,
            PellumItemType.PellumUnlimitedPreGameBoosterBomb,
        ],
    };

    [Fact]
    public void AWinUnlocksItsLevelAndALossDoesNot()
    {
        var end = new GameEndEvent(
            Level,
            GameEndReason.Victory,
            0,
            1,
            2,
            3,
            DishesServed: 5,
            PowerUpsLeft: 4,
            6,
            7,
            8,
            CashEarnedMoves: 10,
            CashEarnedPowerUps: 9,
            11,
            "Uncover",
            12,
            13
        );

        var won = Track(end);

        Assert.Equal([45001, 8300013], won.Select(document => (int)document["id"]!));
        Assert.Equal(
            """12,77,4000000000,0,0,95005,0,0,95100,1,1,2,3,4,5,6,7,8,9,10,11,"Uncover",-1,12,13""",
            Values(won[1], from: 3)
        );
        Assert.Single(Track(end with { GameEndReason = GameEndReason.MissionFailed }));
    }

    [Fact]
    public void ARoundsStatisticsGoOutAsTexts() =>
        Assert.Equal(
            """
            "game_end","extra_tracking","1","QuitButton","False","12","77","1","2","3","4","5","lineblast,,bomb","6","7","8","True"
            """,
            Values(
                Track(
                        new GameEndExtraTrackingEvent(
                            Level,
                            GameEndReason.QuitButton,
                            false,
                            1,
                            2,
                            3,
                            4,
                            5,
                            6,
                            7,
                            8,
                            true
                        )
                    )
                    .Single(),
                from: 3,
                count: 17
            )
        );

    [Fact]
    public void OnlyChangesWithAContextAreTransactionsAndTheLevelFillsInTheirProgression()
    {
        ReachLevel(9);
        InventoryItemDelta Delta(int amount, ItemTransactionContext? context) =>
            new(PellumItemType.Cash, 100, 0, amount, 0, context);

        var documents = Track(
            new InventoryItemUpdatedEvent(Delta(1, new()), Delta(2, null), Delta(3, new() { Progression = "4" }))
        );

        Assert.Equal(
            [(1, -1, "9"), (3, -1, "4")],
            documents
                .Select(document => document["params"]!)
                .Select(values => ((int)values[4]!, (int)values[8]!, (string)values[12]!))
        );
    }

    [Fact]
    public void AScreenWithoutASourceComesFromTheOneBefore()
    {
        Track(new GuiShowEvent(3));

        Assert.Equal("9,\"3\"", Values(Track(new GuiShowEvent(9)).Single(), from: 3, count: 2));
        Assert.Equal("4,\"20\"", Values(Track(new GuiShowEvent(4, 20)).Single(), from: 3, count: 2));
    }

    private static string Values(JObject document, int from, int count = int.MaxValue) =>
        string.Join(',', document["params"]!.Skip(from).Take(count).Select(value => value.ToString(Formatting.None)));

    private List<JObject> Track<T>(T record)
        where T : IEvent
    {
        var before = Game.Tracked().Count;
        Game.Events.Trigger(record);
        return Game.Tracked()[before..];
    }
}
