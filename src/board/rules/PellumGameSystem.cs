/*
 * Handles the commands that reach the game actor and keeps the level's result in that actor's
 * record. OnStart adds the actor, and SetCounters fills in its moves and goals once the run has
 * started. OnActivate then looks up the transaction behind an activation and passes its tick to
 * the handler for its command. The handlers leave the stored goal count alone and ask
 * ObjectivesLeft for the current one; OnComplete writes that figure into the record at the end.
 */
namespace Pellum.Board;

/// <summary>A level's rules: it counts the goals, ends each move for the blockers, and decides won or lost.</summary>
public static class PellumGameSystem
{
    /// <summary>How long before the end of a move no other is accepted into it.</summary>
    private const int AsyncClosingTicks = 5;

    public static SystemDefinition System { get; } = new(OnActivate) { OnStart = OnStart, OnComplete = OnComplete };

    /// <summary>Tells a run that has just started how the level stands.</summary>
    public static void SetCounters(EventScheduler scheduler, int movesLeft, int objectivesLeft)
    {
        var game = scheduler.View<PellumGame>(scheduler.GameActor);
        game.MovesLeft = movesLeft;
        game.ObjectivesLeft = objectivesLeft;
        // The setters change this method's view, so the counters reach the scheduler with this
        // assignment.
        scheduler[scheduler.GameActor] = game.Actor;
    }

    private static void OnStart(EventScheduler scheduler, int tag)
    {
        var game = scheduler.AddActor((int)PellumTags.PellumGame);
        var place = byte4.invalid with { w = (byte)GridType.Battlefield };
        scheduler.Schedule(game, TransactionCmd.Insert, BoardKind.SetupTick, place, instigator: game);
    }

    private static void OnActivate(
        EventScheduler scheduler,
        ref Actor record,
        in Activation activation,
        ref ActivationResult result
    )
    {
        var order = scheduler.GetTransaction(activation.TransactionId);
        if (order.Cmd == PellumCmd.EndRoundCheck)
            EndRoundCheck(scheduler, order.Tick, activation.ActorId);
        else if (order.Cmd == SwitcherCmd.CollectedObjective)
            CollectedObjective(scheduler, order.Tick, activation.ActorId);
        else if (order.Cmd == SwitcherCmd.GoalBlockerCleared)
            GoalBlockerCleared(scheduler, order.Tick, order.Position);
        else if (order.Cmd == SwitcherCmd.EndPhase)
            SwitcherEndPhase(scheduler, order.Tick);
    }

    private static void OnComplete(EventScheduler scheduler, ref Actor record, ActorId actor)
    {
        record = (record.ToActor<PellumGame>() with { ObjectivesLeft = ObjectivesLeft(scheduler, actor) }).Actor;
        // The settings go down by the number of GoalBlockerCleared transactions the run holds for
        // this actor, a count taken apart from the record's.
        GameModeSettingsData.Current.Objectives -= scheduler.QueryActorTransactionCount(
            actor,
            SwitcherCmd.GoalBlockerCleared
        );
    }

    private static int ObjectivesLeft(EventScheduler scheduler, ActorId game) =>
        SwitcherControllerExtension.EvaluateCurrentObjectiveCollection(
            scheduler,
            game,
            scheduler.View<PellumGame>(game).ObjectivesLeft
        );

    /// <summary>
    /// A count below zero wins as well as zero, so collecting more than the goal asks still counts.
    /// </summary>
    private static bool CheckIfWon(EventScheduler scheduler, ActorId game) => ObjectivesLeft(scheduler, game) < 1;

    /// <summary>
    /// MovesLeft still includes the move being resolved: at 1 this move was the last, at 2 one more
    /// can be played.
    /// </summary>
    private static bool CheckOutOfTurns(PellumGame game) => game.MovesLeft <= 1;

    /// <summary>
    /// Winning is tested first, so a last move that meets the goal ends as Won, not Lost. While
    /// neither holds, nothing is stored or shown.
    /// </summary>
    private static void EndRoundCheck(EventScheduler scheduler, int tick, ActorId actor)
    {
        var game = scheduler.View<PellumGame>(actor);
        if (CheckIfWon(scheduler, actor))
            game.GameSate = PellumGameState.Won;
        else if (CheckOutOfTurns(game))
            game.GameSate = PellumGameState.Lost;
        else
            return;

        // Stored before the assistant is looked up, so that the result stands on a board without
        // one.
        scheduler[actor] = game.Actor;
        var assistant = scheduler.QueryFirstActorWithBindingTag((int)PellumTags.ChefAssistant);
        if (!assistant)
            return;

        scheduler.Visualize(
            assistant,
            PellumVisualActions.Common.GameState,
            tick,
            endTick: 0,
            payload: (int)game.GameSate
        );
        scheduler.Schedule(assistant, PellumCmd.VisualizeDummy, tick);
    }

    private static void CollectedObjective(EventScheduler scheduler, int tick, ActorId game)
    {
        scheduler.Schedule(game, SwitcherCmd.PointCollected, tick);
        if (CheckIfWon(scheduler, game))
            scheduler.Schedule(scheduler.Controller, SwitcherCmd.DisableAsyncMatching, tick + 1);
    }

    private static void GoalBlockerCleared(EventScheduler scheduler, int tick, byte4 cell) =>
        scheduler.Visualize(
            scheduler.FirstOf(SwitcherTags.Ui),
            PellumVisualActions.UI.PointScored,
            tick,
            tick,
            startPosition: cell
        );

    private static void SwitcherEndPhase(EventScheduler scheduler, int tick)
    {
        // Dated back from the phase's own tick: a phase at tick 60 puts the command at 55.
        scheduler.Schedule(scheduler.Controller, SwitcherCmd.DisableAsyncMatching, tick - AsyncClosingTicks);
        // EndRoundCheck is a later phase, so the blockers have had their turn before the result is
        // judged.
        foreach (var blocker in scheduler.ActorsOf(SwitcherGroups.BLOCKERS))
            scheduler.Activate(blocker, SwitcherCmd.EndPhase, tick, target: blocker);
    }
}
