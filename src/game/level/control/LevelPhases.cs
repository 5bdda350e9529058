using Pellum.Board;

namespace Pellum.Level;

/// <summary>Where a level stands, from its banner to its end.</summary>
public enum LevelPhase
{
    /// <summary>The board is being built, or waits for its banner or its script to open it.</summary>
    Intro,

    /// <summary>The board waits for a move.</summary>
    Open,

    /// <summary>A move is simulated and shown. Moves made while it shows join it.</summary>
    Turn,

    /// <summary>The level is won, and its moves left go off as power-ups.</summary>
    LastBlast,

    /// <summary>The moves have run out, and more are offered.</summary>
    Offer,

    /// <summary>Won and paid, lost, or given up.</summary>
    Ended,
}

/// <summary>
/// The one owner of a level's phases. Only it opens and closes the board, by the reasons of the <see cref="InputGate"/>,
/// and holds the simulation still once play has ended. The parts of the level act on its moves from phase to phase:
/// each move that starts something raises the event that its part handles.
/// </summary>
public sealed class LevelPhases(LevelCore core, InputGate gate, SwapController swaps, SwitcherHintSystem hints)
{
    /// <summary>The reasons that hold back a script's moves as well as the player's.</summary>
    private const InputLocks BoardIsInFlux = InputLocks.Boosters | InputLocks.Reshuffle | InputLocks.Ended;

    /// <summary>A turn has ended with the level still on.</summary>
    public event Action? TurnOver;

    /// <summary>The level is won. True when its moves left are to go off; false when they are only paid for.</summary>
    public event Action<bool>? Won;

    /// <summary>The blast of a won level has been shown, or skipped: the level is to be paid and reported.</summary>
    public event Action? Completed;

    /// <summary>The last move left the goal unmet.</summary>
    public event Action? RanOut;

    /// <summary>The board has no move, even reshuffled.</summary>
    public event Action? RanDry;

    /// <summary>Moves have been bought, and the board is open again.</summary>
    public event Action? PlayingOn;

    /// <summary>A win that came while a turn was under way, and waits for its end: true to set the moves left off.</summary>
    private bool? winAfterTurn;

    public LevelPhase Phase { get; private set; }

    public LevelCore Core => core;
    public InputGate Gate => gate;
    public SwapController Swaps => swaps;
    public SwitcherHintSystem Hints => hints;

    public InputState InputState =>
        !gate.IsOpen ? InputState.Disabled
        : IsBetweenTurns ? InputState.None
        : InputState.Committed;

    public bool IsBetweenTurns =>
        core.IsSetUp && core.VaskloState == VaskloState.Idle && !gate.IsClosedFor(InputLocks.Ended);

    /// <summary>Whether a move may be played: a script's goes through a board that is only held, not changing.</summary>
    public bool TakesMoves => !gate.IsClosedFor(BoardIsInFlux);

    /// <summary>Whether the level has been won, lost or left. None of these is undone by the turn that was under way.</summary>
    private bool IsOver =>
        Phase is LevelPhase.LastBlast or LevelPhase.Offer or LevelPhase.Ended || winAfterTurn is not null;

    /// <summary>A level to come: the board stays closed until <paramref name="opener"/> is lifted.</summary>
    public void Await(InputLocks opener)
    {
        (Phase, winAfterTurn) = (LevelPhase.Intro, null);
        gate.Locks = opener;
    }

    /// <summary>Before a level is built and after it is taken down: no gesture, hint or tutorial's restriction is left.</summary>
    public void Clear()
    {
        Await(InputLocks.Intro);
        swaps.Reset();
        swaps.EnabledPieces.Clear();
        swaps.Disable = false;
        hints.ResetHint();
        hints.HintPriority = TutorialHintPriority.AllHints;
    }

    /// <summary>The banner has gone: the board takes moves, unless something else still holds it.</summary>
    public void Open()
    {
        if (Phase == LevelPhase.Intro)
            Phase = LevelPhase.Open;
        gate.Open(InputLocks.Intro);
    }

    /// <summary>A level built again where it stood, open at once.</summary>
    public void Restart()
    {
        (Phase, winAfterTurn) = (LevelPhase.Open, null);
        gate.Locks = InputLocks.None;
    }

    /// <summary>Holds the board for as long as one reason lasts, in whatever phase. A script's release opens an opening level.</summary>
    public void Hold(InputLocks reason, bool held)
    {
        gate.Set(reason, held);
        if (reason == InputLocks.Script && !held && Phase == LevelPhase.Intro)
            Phase = LevelPhase.Open;
    }

    /// <summary>The board is being reshuffled under the player's hand, which lets go of it.</summary>
    public void Reshuffle(bool going)
    {
        if (going)
            swaps.Reset();
        gate.Set(InputLocks.Reshuffle, going);
    }

    /// <summary>A move has been played.</summary>
    public void BeginTurn()
    {
        if (Phase is LevelPhase.Intro or LevelPhase.Open)
            Phase = LevelPhase.Turn;
    }

    /// <summary>
    /// The board has come to rest: what the level's state asks for follows. A level that was lost or left while the
    /// turn played stays so, and one that was won then is won now.
    /// </summary>
    public void EndTurn()
    {
        var wonDuringTurn = winAfterTurn;
        winAfterTurn = null;
        if (Phase is LevelPhase.Offer or LevelPhase.Ended)
            core.VaskloState = VaskloState.Running;
        else if (Phase == LevelPhase.LastBlast)
            Complete();
        else if (wonDuringTurn is { } blast)
            Win(blast);
        else if (core.GameState == PellumGameState.Won)
            Win(blast: true);
        else if (core.GameState == PellumGameState.Lost)
            RunOut();
        else
        {
            if (Phase == LevelPhase.Turn)
                Phase = LevelPhase.Open;
            TurnOver?.Invoke();
        }
    }

    /// <summary>
    /// Ends play as won. During a turn the board closes at once, and the win follows the turn, whose simulation the
    /// blast would otherwise run into. A level that is already over stays as it is.
    /// </summary>
    /// <param name="blast">False to pay for the blast without showing it.</param>
    public void Win(bool blast)
    {
        if (IsOver)
            return;

        if (core.IsInTurn)
        {
            winAfterTurn = blast;
            Close();
            return;
        }

        EndPlay(LevelPhase.LastBlast);
        Won?.Invoke(blast);
    }

    public void Complete()
    {
        Phase = LevelPhase.Ended;
        core.VaskloState = VaskloState.Running;
        Completed?.Invoke();
    }

    /// <summary>Ends play where it stands, and offers more moves, unless the level is over already.</summary>
    public void RunOut()
    {
        if (IsOver)
            return;

        EndPlay(LevelPhase.Offer);
        RanOut?.Invoke();
    }

    public void RunDry()
    {
        EndPlay(LevelPhase.Ended);
        RanDry?.Invoke();
    }

    public void PlayOn(int extraMoves)
    {
        core.PlayOn(extraMoves);
        Phase = LevelPhase.Open;
        gate.Open(InputLocks.Ended);
        PlayingOn?.Invoke();
    }

    /// <summary>Ends play for good: the level is lost or left.</summary>
    public void End() => EndPlay(LevelPhase.Ended);

    private void EndPlay(LevelPhase phase)
    {
        (Phase, winAfterTurn) = (phase, null);
        Close();
        core.VaskloState = VaskloState.Running;
    }

    private void Close()
    {
        swaps.Reset();
        hints.ResetHint();
        gate.Close(InputLocks.Ended);
    }
}
