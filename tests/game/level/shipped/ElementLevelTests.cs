/*
 * Plays levels from the testable folder with random moves until a given kind of actor has shown a
 * given set of visual actions. Both tests hand PlayUntil a level name and a condition, and it
 * plays turn after turn, checking each with a TurnAudit, until the condition holds. The condition
 * reads the scheduler's visual specs after a turn has been played. A level that ends too early, or
 * a turn without a move to pick, fails the test.
 */
using Pellum.Bench;
using Pellum.Board;
using Pellum.Level;
using Vasklo;
using static Pellum.Board.GameSharedVisualActionTypes;
using static Pellum.Board.GameSharedVisualActionTypes.CommonSwitcherPiece;
using BlockerVisual = Pellum.Board.GameSharedVisualActionTypes.Blocker;

namespace Pellum.Game.Tests;

/// <summary>Plays each element's own level, with every turn audited, until the element has shown all that it does.</summary>
public sealed class ElementLevelTests
{
    /// <summary>
    /// Large enough that neither the moves nor the objectives should run out before the awaited
    /// actions appear, yet finite, so an element that never shows them ends the level and fails the
    /// test instead of looping for ever.
    /// </summary>
    private const int Patience = 200;
    private const int Activate = BoosterSwitcherPiece.Activate;

    /// <summary>
    /// A row gives the level's name, the tag whose actors are watched and the visual actions they
    /// must show. A level with two elements has two rows, as Pasta and Sauce do, because actions
    /// are counted for one tag at a time.
    /// </summary>
    [Theory]
    [InlineData("Box", SwitcherTags.OctopusBlocker, BlockerVisual.Damage, Dead)]
    [InlineData("RisingBox", SwitcherTags.CookieBlocker, Move, Spawn, Dead)]
    [InlineData("Rice", SwitcherTags.JellyBoost, BlockerVisual.Damage, Dead, BlockerVisual.GroupRemoved)]
    [InlineData("Boards", SwitcherTags.MoveableBlocker, Move, BlockerVisual.Damage, Dead)]
    [InlineData("PaintedBoard", SwitcherTags.ColorBlocker, Move, Dead)]
    [InlineData("Cans", SwitcherTags.Liquorice, Move, BlockerVisual.Damage, Dead)]
    [InlineData("Ice", SwitcherTags.IceBlocker, BlockerVisual.Damage, Dead)]
    [InlineData("Jar", SwitcherTags.IceBlocker, Move, BlockerVisual.Damage, Dead)]
    [InlineData("ExplodingIce", SwitcherTags.IceBlocker, BlockerVisual.Damage, Dead)]
    [InlineData("Stovetop", SwitcherTags.LockBlocker, Dead)]
    [InlineData("Knot", SwitcherTags.ChainBlocker, BlockerVisual.Damage, Dead)]
    [InlineData("Rope", SwitcherTags.ChainLock, Dead)]
    [InlineData("Surprise", SwitcherTags.FortuneCookie, Dead)]
    [InlineData("Milk", SwitcherTags.ConnectedBlocker, BlockerVisual.Damage, Dead)]
    [InlineData("Burner", SwitcherTags.ConnectedBlocker, BlockerVisual.Damage, BlockerVisual.DamageVisual, Dead)]
    [InlineData("Juicer", SwitcherTags.FillingBlocker, BlockerVisual.Absorb, Activate, Dead)]
    [InlineData("Pasta", SwitcherTags.RetractablePlate, Dead)]
    [InlineData("Pasta", SwitcherTags.Retractable, Dead)]
    [InlineData("Soap", SwitcherTags.SoapBlocker, Move, BlockerVisual.SoapNudge, BlockerVisual.Damage, Dead)]
    [InlineData("Switch", SwitcherTags.ConnectedBomb, Activate, Dead)]
    [InlineData("WaffleIron", SwitcherTags.WaffleIron, BlockerVisual.Absorb, Dead)]
    [InlineData("WaffleIron", SwitcherTags.Waffle, Spawn, Dead)]
    [InlineData("Lamp", SwitcherTags.LightBulb, Activate, Dead)]
    [InlineData("Sauce", SwitcherTags.DirectionBlast, BlockerVisual.Damage, Dead)]
    [InlineData("Sauce", SwitcherTags.Void, BlockerVisual.VoidDestroy)]
    [InlineData("KnifeBlock", SwitcherTags.MissileAbsorber, BlockerVisual.Damage, Dead)]
    [InlineData("Magnet", SwitcherTags.MissileMagnet, BlockerVisual.Damage, Dead)]
    public void AnElementBuiltFromADocumentLivesItsWholeLife(string name, SwitcherTags tag, params int[] visuals)
    {
        // The set lives across turns, so the actions may come in any order and in different turns,
        // and seeing one again changes nothing.
        var awaited = visuals.ToHashSet();

        PlayUntil(
            name,
            core =>
            {
                foreach (var visual in core.Scheduler.GetVisualSpecs())
                {
                    // The tag has to match as well, since an action shown by another kind of actor
                    // proves nothing about this element.
                    if (core.Scheduler.TagOf(visual.ActorId) == tag)
                        awaited.Remove(visual.VisualIndex);
                }
                return awaited.Count == 0;
            }
        );
    }

    /// <summary>
    /// The move of the epicentre alone is not enough: the red piece's last removal must also lack
    /// an instigator, which separates the drain's work from other removals.
    /// </summary>
    [Fact]
    public void ADrainBuiltFromADocumentSwallowsItsColour() =>
        PlayUntil(
            "Drain",
            core =>
                core.Scheduler.GetVisualSpecs()
                    .ToArray()
                    .Any(visual =>
                        core.Scheduler.TagOf(visual.ActorId) == SwitcherTags.RedPiece
                        && core.Scheduler.TryGetLast(visual.ActorId, SwitcherCmd.PieceRemoval, out var removal)
                        && !removal.Instigator
                        && visual.VisualIndex == GameSharedVisualActionTypes.SwitcherPiece.EpicenterMove
                    )
        );

    private static void PlayUntil(string name, Func<LevelCore, bool> isDone)
    {
        using var level = new HeadlessLevel();
        var player = new RandomPlayer(seed: 1);
        level.Host.FrameSeconds = 0.25f;
        level.Start(Sketches.Load($"testable/{name}.level"), seed: 1);
        // Set after Start, so that these counts replace the ones the document brought.
        level.Core.MovesLeft = level.Core.ObjectivesLeft = Patience;
        TurnAudit? audit = null;
        // The handler captures the variable, not its value, so each turn is checked by the audit
        // made just before its move. It is attached after Start and audit is assigned before the
        // first Play, hence the null-forgiving mark.
        level.TurnEnding += () => audit!.Check();
        do
        {
            // Checked before each further move, so the turn that meets the condition may itself
            // end the level.
            Assert.Equal(LevelOutcome.Ongoing, level.Outcome);
            audit = new TurnAudit(level.Core);
            // A null pick throws here, which fails the test when the player finds no move.
            level.Play(player.Pick(level)!.Value);
        } while (!isDone(level.Core));
    }
}
