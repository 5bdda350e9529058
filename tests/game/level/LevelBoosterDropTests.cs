/*
 * Drops pre-game boosters onto a dealt board and checks how the input gate, the callback and the
 * pieces come out. Phases and drop share the core and the hints, and the phases change the gate
 * that the test reads. Drop answers at once whether something will land, and the landing itself
 * comes while the host is stepped.
 */
using Pellum.Board;
using Pellum.Items;
using Pellum.Level;
using Pellum.Shared;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class LevelBoosterDropTests
{
    private const PellumItemType Bomb = PellumItemType.PellumPreGameBoosterBomb;

    [Fact]
    public void TheBoardOpensOnceWhenTheLastOfTheBoostersHasLandedInPlaceOfItsPiece()
    {
        using var hud = new HudHarness();
        hud.Core.Begin(Drawn(Open), seed: 1);
        var gate = new InputGate { Locks = InputLocks.None };
        var hints = new SwitcherHintSystem(null!);
        var phases = new LevelPhases(hud.Core, gate, null!, hints);
        var drop = new LevelBoosterDrop(hud.Core, phases, hints, hud.Game.Get<IAudioService>());
        var landings = 0;
        // Counted before the drop, since the bombs take the places of pieces: three bombs must
        // leave three fewer in this group.
        var pieces = EntityManager.GetEntityGroupCount(SwitcherGroups.PIECE);

        // The unlimited life stands between the bombs to show that an item with nothing for the
        // board is passed over, not landed or counted.
        Assert.True(drop.Drop([Bomb, PellumItemType.PellumUnlimitedLife, Bomb, Bomb], 0.1f, 0.1f, () => landings++));
        Assert.Equal(InputLocks.Boosters, gate.Locks);
        hud.Host.StepUntil(() => landings > 0, 10f);
        // Steps on after the first callback, so a second one would be caught by the count of 1.
        hud.Host.StepFor(1f);

        Assert.Equal((1, InputLocks.None), (landings, gate.Locks));
        Assert.Equal(3, EntityManager.GetEntityTags<SwitcherItem>(SwitcherTags.BombPiece).Count);
        Assert.Equal(pieces - 3, EntityManager.GetEntityGroupCount(SwitcherGroups.PIECE));
    }

    [Fact]
    public void ALevelBroughtNothingForTheBoardStaysOpenAndLandsNothing()
    {
        using var hud = new HudHarness();
        hud.Core.Begin(Drawn(Open), seed: 1);
        var gate = new InputGate { Locks = InputLocks.None };
        var hints = new SwitcherHintSystem(null!);
        var phases = new LevelPhases(hud.Core, gate, null!, hints);
        var drop = new LevelBoosterDrop(hud.Core, phases, hints, hud.Game.Get<IAudioService>());
        var landings = 0;

        // A false answer means that the callback does not come and the gate is not closed, so a
        // caller must go on by itself.
        Assert.False(drop.Drop([PellumItemType.PellumUnlimitedLife], 0.1f, 0.1f, () => landings++));
        hud.Host.StepFor(3f);
        Assert.Equal((0, InputLocks.None), (landings, gate.Locks));
    }
}
