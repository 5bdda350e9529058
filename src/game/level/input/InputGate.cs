namespace Pellum.Level;

/// <summary>Why the board takes no input.</summary>
[Flags]
public enum InputLocks
{
    None = 0,

    /// <summary>The level has not started, or its banner is still showing.</summary>
    Intro = 1,

    /// <summary>Boosters are still on their way to the board.</summary>
    Boosters = 2,
    Paused = 4,
    Reshuffle = 8,

    /// <summary>The level is won, lost or given up.</summary>
    Ended = 16,
    Replay = 32,

    /// <summary>A tutorial, a film or a cheat has asked for it.</summary>
    Script = 64,
}

/// <summary>Whether the player may move.</summary>
public enum InputState
{
    None,

    /// <summary>A move is being resolved.</summary>
    Committed,
    Disabled,
}

/// <summary>Keeps the board closed for as long as any one reason holds, in whatever order the reasons end.</summary>
public sealed class InputGate
{
    public event Action? Changed;

    public InputLocks Locks
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke();
        }
    } = InputLocks.Intro;

    public bool IsOpen => Locks == InputLocks.None;

    public bool IsClosedFor(InputLocks reason) => (Locks & reason) != 0;

    public void Close(InputLocks reason) => Locks |= reason;

    public void Open(InputLocks reason) => Locks &= ~reason;

    public void Set(InputLocks reason, bool closed) => Locks = closed ? Locks | reason : Locks & ~reason;
}
