using System.Runtime.InteropServices;
using Pellum.Board;
using Vasklo;
using static Pellum.Board.BoardSize;
using static Pellum.Board.GameSharedSwitcherVasklo;

namespace Pellum.Level;

public sealed partial class LevelCore
{
    /// <summary>The seconds for which frames go on while a move is simulated.</summary>
    private const float TurnBudget = 0.1166f;

    /// <summary>A learner's counter does not fall to this many moves.</summary>
    private const int SafetyNetMoves = 5;

    private readonly ViewReconciler reconciler = new();
    private readonly MergeSmoother smoother = new();
    private IMoveJob initialMatch = null!;
    private bool isLastBlast;

    /// <summary>Whether the last moves are given back, so that the level cannot be lost.</summary>
    public bool RefundsLastMoves { get; set; }

    /// <summary>Where the views disagreed with the simulation when the last turn ended. They have been put right.</summary>
    public IReadOnlyList<string> ViewFaults => reconciler.Faults;

    /// <summary>Lets the board fall and match as it stands.</summary>
    public void Settle() => StartTurn(new InitialJob(Scheduler));

    /// <summary>
    /// Simulates a move and gives the run up, which leaves no trace. It gets the kernel's generic code compiled and its
    /// buffers grown before the player is waiting for them.
    /// </summary>
    public void Rehearse(BoardMove move)
    {
        SimulateAtOnce(new MoveJob(Scheduler, move.To, move.From));
        GameSharedVisualFetch.FillVisualActions(Scheduler, player.VisualActions);
        BrinmoVisualAction.Sort(player.VisualActions);
        player.ResetPlayer();
        StopKernel(advance: false);
        VaskloState = VaskloState.Idle;
    }

    /// <summary>Simulates the blast of every power-up that ends a won level. It is shown by <see cref="VaskloDone"/>.</summary>
    public IEnumerator LastBlastVaskloRunCo(float maxCalculationTime)
    {
        isLastBlast = true;
        return Simulate(new LastBlastJob(Scheduler), maxCalculationTime);
    }

    /// <summary>Pays for the run that has been simulated, and starts its playback.</summary>
    public void VaskloDone()
    {
        VaskloState = VaskloState.DoneRunning;
        if (TurnRanAway)
            Log.Error("A turn ran on for too long, so it was ended with the board as it then stood. Play goes on.");
        InvalidMatch = !CheckIfMatchWasValid(Scheduler);
        if (!InvalidMatch && !isLastBlast && !(RefundsLastMoves && MovesLeft - 1 <= SafetyNetMoves))
            MovesLeft--;

        int? resumeAt = asyncMatches is [.., var latest] ? latest.Tick : null;
        if (resumeAt is { } tick)
            DiscardViewsOfTheFuture(tick);
        GameSharedVisualFetch.FetchTheVisuals(Scheduler, player.VisualActions);
        player.PlayVisuals(resumeAt);
        PlaybackBegan?.Invoke();
    }

    /// <summary>The run that was given up had made views for things that it had yet to show.</summary>
    private static void DiscardViewsOfTheFuture(int tick)
    {
        for (var id = 0; id < EntityViews.Limit; id++)
        {
            if (
                EntityViews.FindEntity(id) is { SceneObject.ActiveSelf: false, VisualActions: [var first, ..] } view
                && first.StartTick >= tick
            )
                EntityViews.Discard(view);
        }
    }

    private void StartTurn(IMoveJob opening)
    {
        initialMatch = opening;
        StartRoutine(RunVaskloCo());
    }

    private IEnumerator RunVaskloCo()
    {
        var startFrame = Time.FrameCount;
        yield return Simulate(initialMatch, TurnBudget);

        // Whoever made the move gets to finish with it, however quick the simulation was.
        if (Time.FrameCount == startFrame)
            yield return null;
        VaskloDone();
    }

    /// <summary>Runs the turn again with one more move. It does not wait for a frame, which would show as a hitch.</summary>
    private void MergeIntoTurn(BoardMove move, params ReadOnlySpan<SwitcherItem?> swapped)
    {
        asyncMatches.Add(new(player.CurrentTick, move));
        StopKernel(advance: false);
        SimulateAtOnce(initialMatch);
        VaskloDone();
        foreach (var item in swapped)
        {
            if (item is not null)
                player.StopFall(item);
        }
        smoother.Resume(Scheduler, player.CurrentTick);
    }

    private void SimulateAtOnce(IMoveJob opening)
    {
        for (var run = Simulate(opening, maxElapsedTime: 0); run.MoveNext(); ) { }
    }

    private IEnumerator Simulate(IMoveJob opening, float maxElapsedTime)
    {
        VaskloState = VaskloState.Running;
        VaskloPreSetup();
        return kernel.UpdateVelmora(opening, maxElapsedTime);
    }

    private void VaskloPreSetup()
    {
        EntityManager.IsStartRound = asyncMatches.Count == 0;
        if (EntityManager.IsStartRound)
        {
            ViewFactory.CompleteDelayedReleases();
            EntityViews.ClearEntities();
            ViewFactory.RoundReset();
            EntityManager.CacheSystemVisualEntities();
        }

        player.ResetPlayer();
        SwitcherSharedData.Current.Ready(Config.Colors, SwitcherControllerActor.GetControlledPieces(), isLastBlast);
        kernel.Velmora.Start(Scheduler);
        PellumGameSystem.SetCounters(Scheduler, MovesLeft, ObjectivesLeft);
        GameSetupSwitcherUtil.VaskloPreSetupSpawners(Scheduler, CollectionsMarshal.AsSpan(controlledPieces));
        GameSetupSwitcherUtil.VaskloPreSetupTracking(Scheduler);
        AsyncMatchUtil.SetupAsyncMatches(asyncMatches, Scheduler);
    }

    private void BrinmoPlaybackDone()
    {
        asyncMatches.Clear();
        smoother.Finish();
        DefaultFinalizerRun(Scheduler);
        ViewFactory.CompleteDelayedReleases();
        reconciler.Reconcile(Scheduler, ViewFactory);
        StopKernel(advance: true);
        UpdateControlledPiecesList();

        // The blast of a won level does not judge it again: the level stays won.
        var game = Scheduler.View<PellumGame>(Scheduler.GameActor);
        (ObjectivesLeft, VaskloState) = (game.ObjectivesLeft, VaskloState.Idle);
        if (!isLastBlast)
            GameState = game.GameSate;
        TurnEnded?.Invoke();
    }

    /// <summary>A run that does not advance leaves no trace: neither its records nor its draws are kept.</summary>
    private void StopKernel(bool advance)
    {
        EntityManager.VaskloAbort = !advance;
        kernel.Velmora.Stop(Scheduler);
        SwitcherSharedData.Current.Complete(advance);
    }

    private void UpdateControlledPiecesList()
    {
        for (var column = 0; column < BOARD_SIZE_X && controlledPieces.Count > 0; column++)
        {
            var spawner = SwitcherQuery.FindSpawner(Scheduler, column, tick: 0);
            var spawned = Scheduler.QueryActorTransactionCount(spawner, SwitcherCmd.ControlledPieceSpawned);
            controlledPieces.RemoveAll(piece => piece.Column == column && spawned-- > 0);
        }
    }
}
