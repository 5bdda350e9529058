namespace Pellum.Board;

/// <summary>What follows the cascade of a valid move.</summary>
public static class PellumVaskloUtil
{
    /// <summary>The commands that the game actor gets, in order, each once the one before has played out.</summary>
    public static IReadOnlyList<TransactionCmd> BattlefieldPhases { get; } =
    [SwitcherCmd.EndPhase, PellumCmd.EndRoundCheck];

    /// <summary>Opens a phase, one tick after the last thing that the run shows so far.</summary>
    public readonly record struct PhaseJob(EventScheduler Scheduler, TransactionCmd Cmd) : IMoveJob
    {
        public void Execute()
        {
            var game = Scheduler.GameActor;
            Scheduler.Activate(game, Cmd, GameSharedSwitcherVasklo.GetLastTick(Scheduler) + 1, target: game);
        }
    }
}
