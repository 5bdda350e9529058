using Pellum.Shared;

namespace Pellum.Level;

/// <summary>
/// Drops the boosters that the player brought into the level onto the board, each in place of a piece, and keeps the
/// board closed until the last has landed.
/// </summary>
public sealed class LevelBoosterDrop(
    LevelCore core,
    LevelPhases phases,
    SwitcherHintSystem hints,
    IAudioService audioService
)
{
    /// <param name="landed">Called once, when the last has landed and the board is open again.</param>
    /// <returns>Whether any found a place.</returns>
    public bool Drop(IEnumerable<PellumItemType> boosters, float delayPerBooster, float delay, Action landed)
    {
        hints.ResetHint();
        var placements = PreGameBoosters.SpawnBoosterSetup(boosters, core.Board);
        var flying = placements.Count;
        phases.Hold(InputLocks.Boosters, flying > 0);
        foreach (var (index, (booster, replaced)) in placements.Index())
        {
            var place = booster.Transform.LocalPosition;
            booster.StartRoutine(
                GameSharedVisualActions.PreGameBoosterStart(
                    booster,
                    replaced,
                    place,
                    BoardEffects.BoosterSpawn,
                    core.Board.Transform,
                    index,
                    Landed,
                    audioService,
                    delayPerBooster,
                    delay
                )
            );
            GameSharedVisualActions.CleanupCachedMaterials();
        }
        return flying > 0;

        void Landed()
        {
            if (--flying > 0)
                return;

            placements.ForEach(placement => BoardItems.Remove(placement.Replaced));
            phases.Hold(InputLocks.Boosters, held: false);
            landed();
        }
    }
}
