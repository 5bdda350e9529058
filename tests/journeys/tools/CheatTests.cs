using Orvel.Constants;
using Pellum.Board;
using Pellum.Engine;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Tools;
using Pellum.UI;

namespace Pellum.Journeys;

public sealed class CheatTests : IDisposable
{
    private const string Open = "moves: 20\ncolors: RBGYP\nb = box 5\nb.......b\n";

    private readonly LevelTable table = new();

    public CheatTests() => table.Open(Board, seed: 5);

    private static LevelOutput Board =>
        SwitcherJsonParser.Parse(LevelSketch.ToDocument(Open + string.Concat(Enumerable.Repeat(".........\n", 10))));

    private LevelCore Core => table.Get<LevelCore>();

    private PellumCheats Cheats => table.Get<PellumCheats>();

    public void Dispose() => table.Dispose();

    [Fact]
    public void WhateverIsSpawnedTakesPartInTheNextTurn()
    {
        for (var cheat = CheatTags.CookieBlocker; cheat <= CheatTags.OctopusBlocker; cheat++)
            Cheats.SpawnBlocker(cheat, SwitcherUtil.Cell((int)cheat % 9, 5 + (int)cheat / 9));
        Cheats.SpawnMissileMagnet(SwitcherUtil.Cell(0, 5));
        Cheats.SpawnBooster((int)BoostIndex.Bomb, SwitcherUtil.Cell(2, 4));
        Assert.Equal(SwitcherTags.LockBlocker, Core.CoverOf(SwitcherUtil.Cell(2, 5))?.BindingTag);

        table.Make(BoardMove.Tap(2, 4));
        table.Host.StepFor(0.6f);
        table.UntilOpen();

        Assert.Empty(Core.ViewFactory.FetchActivePool(SwitcherTags.LockBlocker));
        Assert.InRange(new MissileMagnet(Core.ItemAt(SwitcherUtil.Cell(0, 5))!.Record).Health, 1, 4);
        Assert.Empty(Core.ViewFaults);
    }

    [Fact]
    public void AReplaySpawnsTheSameCheats()
    {
        foreach (var boost in new[] { BoostIndex.Stripe, BoostIndex.ColorBomb, BoostIndex.Fish })
            Cheats.SpawnBooster((int)boost, SwitcherUtil.Cell((int)boost * 2, 2), orientation: 1);
        Cheats.SpawnPiece(TileColors.Yellow, SwitcherUtil.Cell(0, 0));
        Cheats.SpawnBlocker(CheatTags.ChainBlocker, SwitcherUtil.Cell(4, 8));
        table.Make(BoardMove.Tap(2, 2));
        table.Host.StepFor(0.6f);
        table.UntilOpen();
        var played = Snapshot();

        var console = table.Get<GameplayConsoleData>();
        (console.CMDAutoplay, console.CMDautoPlayData) = (true, table.Get<PellumGameController>().GetReplay());
        table.Open(Board, seed: 99);

        Assert.Equal(played, Snapshot());
        Assert.DoesNotContain(table.Host.Logged, entry => entry.Level >= LogLevel.Warning);

        List<string> Snapshot() =>
            [
                .. Core
                    .ViewFactory.ActiveEntities.ToArray()
                    .OfType<SwitcherItem>()
                    .Select(item => $"{item.Cell} {item.BindingTag}")
                    .Order(),
            ];
    }

#if CHEAT_ENABLED
    [Fact]
    public void KeysSpawnUnderThePointerButNotWhileOneIsTyping()
    {
        var cell = SwitcherUtil.Cell(3, 3);
        Input.Post(new(InputEventKind.PointerMove, table.Get<GameMonoData>().BoardToScreen(cell)));

        table.Host.PressKey(Key.Digit4);
        table.Host.PressKey(Key.Plus);
        table.Host.PressKey(Key.F1);
        table.Host.PressKey(Key.R);

        Assert.Equal((SwitcherTags.BombPiece, 21), (Core.ItemAt(cell)!.BindingTag, Core.MovesLeft));
    }

    [Fact]
    public void AnArrowWithTChangesTheSpeedEvenWhenItIsOverWithinAFrame()
    {
        Input.Post(new(InputEventKind.KeyDown, Key: Key.T));
        Input.Post(new(InputEventKind.KeyDown, Key: Key.Down));
        Input.Post(new(InputEventKind.KeyUp, Key: Key.Down));
        table.Host.Step();
        Assert.Equal(0.5f, Time.Scale);

        table.Host.PressKey(Key.Left);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void TheMenusChoiceGoesWhereTheBoardIsClickedAndIsNotFiredByThatClick()
    {
        var cell = SwitcherUtil.Cell(3, 3);
        table.Get<GameUIView>().CheatMenu.Values.PickSpawnBoostCheat(BoostIndex.Bomb);

        table.Host.Click(table.Get<GameMonoData>().BoardToScreen(cell));
        table.Host.StepFor(1);

        Assert.Equal((SwitcherTags.BombPiece, 20), (Core.ItemAt(cell)!.BindingTag, Core.MovesLeft));
        Assert.False(table.Get<SwapController>().Disable);
    }
#endif

    [Fact]
    public void AWinWaitsForTheTurnPaysForTheMovesLeftAndCountsOnce()
    {
        var controller = table.Get<PellumGameController>();
        controller.SwapDoneCallback(controller.FindPossibleMatch(0).Move);

        Cheats.Win();
        Cheats.Win();
        Assert.Empty(table.Results);
        table.Host.StepUntil(() => PopupManager2.Instance.IsShowing(PopupId.LevelGameWon), 30f);
        Cheats.Retry();

        var result = Assert.Single(table.Results);
        Assert.Equal(GameEndReason.Victory, result.GameEndReason);
        Assert.True(result.CashCalculation.TotalCashEarned >= Core.MovesLeft);
    }
}
