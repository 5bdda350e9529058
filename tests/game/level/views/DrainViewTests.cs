using System.Numerics;
using Pellum.Level;
using static Pellum.Board.GameSharedVisualActionTypes.SwitcherPiece;
using static Pellum.Game.Tests.ViewStage;

namespace Pellum.Game.Tests;

public sealed class DrainViewTests
{
    private const int Drain = 3;
    private const int Start = 10;
    private const int End = Start + 8;

    /// <summary>
    /// A red piece is pulled from one cell into another, with a drain of some colour in the fourth cell. Only a pull
    /// into its own cell over a red drain sends it down the drain; any other is the pull of a match, which glows.
    /// </summary>
    [Theory]
    [InlineData("red", Drain, Drain, true)]
    [InlineData("blue", Drain, Drain, false)]
    [InlineData("red", 0, 0, false)]
    [InlineData("red", 2, Drain, false)]
    [InlineData("red", Drain, 4, false)]
    public void APiecePulledIntoItsOwnCellOverADrainOfItsColourGoesDownAndTheDrainGulps(
        string drainColor,
        int from,
        int to,
        bool down
    )
    {
        using var stage = new ViewStage("R..w.....", key: $"w = drain {drainColor}");
        var piece = stage.At<SwitcherPieceView>(0);
        var drain = stage.At<GarbageDisposalView>(Drain);
        piece.PlaceAt(new(from, Row, 0));
        // A turn binds its actors to their views, and the player hands each action to the view of its actor.
        (piece.EntityID, drain.EntityID) = (EntityViews.Limit, EntityViews.Limit + 1);
        piece.VisualActions.Clear();
        piece.VisualActions.AddRange([
            new(StartGlow, Start, End, EntityId: piece.EntityID),
            new(
                EpicenterMove,
                Start,
                End,
                Sequence: true,
                EntityId: piece.EntityID,
                StartPos: new(from, Row, 0),
                EndPos: new(to, Row, 0)
            ),
        ]);
        piece.PostProcessVisualEvents();
        var glow = piece.Body.Transform;
        List<(bool Spun, bool Glows, bool Whirls, bool Gulps)> midway = [];

        int last = piece.VisualActions.Max(action => action.LastTick);
        for (int tick = Start; tick <= last; tick++)
        {
            foreach (var action in piece.VisualActions.ToArray())
            {
                if (action.StartTick == tick || action.Sequence && action.StartTick <= tick && tick <= action.EndTick)
                    EntityViews.FindEntity(action.EntityId)!.InvokeVisualAction(action, tick);
            }
            if (tick == Start + 4)
                midway.Add(
                    (
                        piece.Visuals.LocalRotation != Quaternion.Identity,
                        glow.Find("White Glow") is { SceneObject.ActiveSelf: true },
                        drain.Blades.LocalRotation != Quaternion.Identity,
                        drain.Picture.Transform.LocalScale != Vector3.One
                    )
                );
        }

        Assert.Equal([(down, !down, down, down)], midway);
        Assert.Equal(down ? End + 24 : End, last);
        Assert.True(piece.IsDead);
        Assert.Equal(Vector3.One, drain.Picture.Transform.LocalScale);
    }

    /// <summary>
    /// A gulp is played tick by tick. Played slowly, at a tick every fourth frame, it keeps to its ticks; cut short, as
    /// a skip at the end of a level does, it runs to its end by itself and leaves the drain as it was.
    /// </summary>
    [Fact]
    public void AGulpKeepsToItsTicksAndOneCutShortEndsByItself()
    {
        using var stage = new ViewStage("...w.....", key: "w = drain red");
        var drain = stage.At<GarbageDisposalView>(Drain);
        var gulp = drain.Gulp(Start, End);
        var scale = () => drain.Picture.Transform.LocalScale.X;

        for (int tick = Start; tick < Start + 4; tick++)
        {
            drain.InvokeVisualAction(gulp, tick);
            float played = scale();
            stage.Host.StepFrames(3);
            Assert.Equal(played, scale());
        }
        Assert.NotEqual(1, scale());

        stage.Host.StepFor(1);
        Assert.Equal(Vector3.One, drain.Picture.Transform.LocalScale);
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(drain.Blades.LocalRotation, Quaternion.Identity)), 4);
    }
}
