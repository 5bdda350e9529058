/*
 * Keeps running totals for one round and turns them into the finish data and the tracking events.
 * Reset zeroes the totals and starts the clock, so it has to run before a round is counted.
 * LevelTurns then adds each ended turn through UpdateVaskloDependentTracking and counts moves made
 * during playback in AsyncMatchesMade, while PellumGameController passes focus changes to
 * NoteFocus. The finish data reads moves and configuration live from the core, so it describes the
 * board at the moment of the call.
 */
using System.Globalization;
using Orvel.Constants;
using Pellum.Board;
using Pellum.MetaGame;
using Pellum.Shared;
using Vasklo;

namespace Pellum.Level;

/// <summary>What a round has counted up, for its result and for tracking.</summary>
public sealed class LevelStatistics(LevelCore core, IEventService eventService)
{
    private const int OpeningLevel = -1;
    private const string SoftLockEvent = "tutorial_soft_lock_tracking";

    /// <summary>
    /// One slot per colour, offset from Red, so Red is slot 0. Purple's slot, Purple - Red, fits
    /// this length only while Red's value is at least 1.
    /// </summary>
    private readonly int[] piecesRemoved = new int[(int)TileColors.Purple];
    private int boostersCreated;
    private int boostersMerged;
    private double startUpTime;
    private double timeOutOfFocus;
    /// <summary>
    /// Null while the game has focus. While it is set, the elapsed time is measured up to it
    /// instead of to now: a start at 10, an absence from 40 to 55 and an end at 100 give 100 - 10 -
    /// 15 = 75.
    /// </summary>
    private double? lostFocusTime;

    public int ShufflesMade { get; set; }
    public int AsyncMatchesMade { get; set; }

    /// <summary>How often more moves were bought.</summary>
    public int EgpsUsed { get; set; }
    public bool DidCheatThisRound { get; set; }

    public void Reset()
    {
        Array.Clear(piecesRemoved);
        boostersCreated = boostersMerged = ShufflesMade = AsyncMatchesMade = EgpsUsed = 0;
        (startUpTime, timeOutOfFocus, lostFocusTime, DidCheatThisRound) = (Time.RealElapsed, 0, null, false);
    }

    /// <summary>Adds what the turn that has just ended recorded on its tracking actor.</summary>
    public void UpdateVaskloDependentTracking()
    {
        // Every call adds to the totals, so reading the same history twice would count it twice.
        var scheduler = core.Scheduler;
        var tracker = scheduler.FirstOf(SwitcherTags.TrackingSystem);
        foreach (var removal in scheduler.History(tracker, TrackingCmd.SwitcherPieceRemoved))
        {
            var index = removal.Payload - (int)TileColors.Red;
            // The cast turns a negative index into a huge number, so one comparison rejects both
            // ends: -1 becomes 4294967295. A rejected removal is reported by its offset, not its
            // payload.
            if ((uint)index < piecesRemoved.Length)
                piecesRemoved[index]++;
            else
                eventService.Trigger(
                    new GenericEvent(
                        "error_handle",
                        "vasklo_tracking_failed",
                        "1",
                        index.ToString(CultureInfo.InvariantCulture)
                    )
                );
        }
        boostersCreated += scheduler.QueryActorTransactionSum(tracker, TrackingCmd.BoosterCreated);
        boostersMerged += scheduler.QueryActorTransactionSum(tracker, TrackingCmd.BoosterMerged);
    }

    /// <summary>Stops the round's clock out of focus. A newcomer who looks away may be stuck, so that is reported.</summary>
    public void NoteFocus(bool hasFocus, GamePlayLevelContext? context, bool inputDisabled, bool swapsDisabled)
    {
        // Subtraction binds before ??, so regaining focus with no recorded loss adds 0.
        if (hasFocus)
            timeOutOfFocus += Time.RealElapsed - lostFocusTime ?? 0;
        lostFocusTime = hasFocus ? null : Time.RealElapsed;
        // A null context also returns here, since null differs from the opening level's number.
        if (hasFocus || context?.LevelNumber != OpeningLevel)
            return;

        var running = core.VaskloState == VaskloState.Running;
        var locked = inputDisabled || running || swapsDisabled;
        eventService.Trigger(
            new GenericEvent(
                SoftLockEvent,
                SoftLockEvent,
                "1",
                $"{locked}",
                $"{inputDisabled}",
                $"{running}",
                $"{swapsDisabled}"
            )
        );
    }

    /// <summary>The result as far as the board knows it.</summary>
    public GameFinishedData GetGameFinishData(GameEndReason reason) =>
        new(reason)
        {
            MovesInit = core.Config.Moves,
            MovesLeft = core.MovesLeft,
            ShufflesMade = ShufflesMade,
            IngredientsInit = core.Config.NumberOfIngredients,
            GameMode = GameModeUtil.GetGameModeName(core.Config.GameMode),
            GameTimeElapsed = (int)((lostFocusTime ?? Time.RealElapsed) - startUpTime - timeOutOfFocus),
            AsyncMatchesMade = AsyncMatchesMade,
        };

    public void TriggerEndGameExtraTracking(GamePlayLevelContext context, GameEndReason reason, bool isTutorial) =>
        eventService.Trigger(
            new GameEndExtraTrackingEvent(
                context,
                reason,
                DidCheatThisRound,
                Removed(TileColors.Red),
                Removed(TileColors.Blue),
                Removed(TileColors.Green),
                Removed(TileColors.Yellow),
                Removed(TileColors.Purple),
                EgpsUsed,
                boostersCreated,
                boostersMerged,
                isTutorial
            )
        );

    private int Removed(TileColors color) => piecesRemoved[color - TileColors.Red];
}
