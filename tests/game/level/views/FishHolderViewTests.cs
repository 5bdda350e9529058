/*
 * Hands actions directly to fish holder views on a drawn board and checks what they play and where
 * they stand. Each test builds a ViewStage and fetches holders from its view factory through
 * Fetch, at the origin. The first loads a cargo, plays the flight and compares the sounds that the
 * stage heard; the second reads the transform after one tick of a beam's flight.
 */
using System.Numerics;
using Luvra;
using Pellum.Board;
using Pellum.Level;
using static Pellum.Board.GameSharedVisualActionTypes.BoosterSwitcherPiece;
using Hero = Pellum.Board.GameSharedVisualActionTypes.Hero;

namespace Pellum.Game.Tests;

public sealed class FishHolderViewTests
{
    private const LuvraEventsEnums Bomb = LuvraEventsEnums.G_Com_Bomb_Triggered_Play;
    private const LuvraEventsEnums Line = LuvraEventsEnums.G_Com_LineBlast_Triggered_Play;
    private const LuvraEventsEnums Column = LuvraEventsEnums.G_Com_ColumnBlast_Triggered_Play;

    /// <summary>Each cargo: B a bomb, L a row's rocket, C a column's.</summary>
    [Theory]
    [InlineData("LB", Bomb)]
    [InlineData("BL", Bomb)]
    [InlineData("BC", Bomb)]
    [InlineData("LC", Line)]
    [InlineData("CL", Line)]
    [InlineData("C", Column)]
    public void ABladeLandsWithTheSoundOfTheStrongestPowerUpThatItCarried(string cargo, LuvraEventsEnums sound)
    {
        using var stage = new ViewStage();
        var blade = Fetch(stage);
        foreach (var kind in cargo)
        {
            // Both rockets are the same action and differ in the payload alone: 1 for a row, 0 for
            // a column.
            blade.InvokeVisualAction(
                new(kind == 'B' ? SquareBlastFish : LineBlastFish, Payload: kind == 'L' ? 1 : 0),
                0
            );
        }

        ViewStage.Play(blade, Hero.Fish, 0, 10, payload: 1);

        // Bomb beats line and line beats column, whatever the loading order: "LB" and "BL" both
        // end with the bomb.
        Assert.Equal(
            [LuvraEventsEnums.G_Com_Missile_Start_Play, LuvraEventsEnums.G_Com_Missile_End_Stop, sound],
            stage.Heard
        );
    }

    [Fact]
    public void ABeamWhoseTwisterIsGoneStartsWhereTheViewLastSawOneOrFreshAtOneOneOne()
    {
        using var stage = new ViewStage();
        var beam = Fetch(stage);
        const int twisterId = 4242;
        stage.Level.Core.ViewFactory.FetchView(SwitcherTags.ColorBombPiece, new Vector3(6, 2, 0), twisterId);
        BrinmoVisualAction Flight(int twister) =>
            new(Hero.FollowFish, 0, 10, Sequence: true, StartPos: new(4, 4, 0), EndPos: new(7, 7, 0), Payload: twister);

        // No view was fetched under 9999, so the beam falls back to (1, 1, 1), not to its StartPos
        // of (4, 4, 0).
        beam.InvokeVisualAction(Flight(9999), 0);
        Assert.Equal(Vector3.One, beam.Transform.LocalPosition);

        var again = Fetch(stage);
        again.InvokeVisualAction(Flight(twisterId), 0);
        Assert.Equal(new Vector3(6, 2, 0), again.Transform.LocalPosition);
    }

    private static SwitcherFishHolderView Fetch(ViewStage stage) =>
        (SwitcherFishHolderView)stage.Level.Core.ViewFactory.FetchView(SwitcherTags.SwitcherFishHolder, Vector3.Zero);
}
