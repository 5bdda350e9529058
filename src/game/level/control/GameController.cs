namespace Pellum.Level;

/// <summary>What any controller of a level offers to the scene around it: its moves, its replay, and word of its pauses.</summary>
public abstract class GameController : Component
{
    public delegate void OnGameEvent();

    public event OnGameEvent? OnGamePause;
    public event OnGameEvent? OnGameResume;
    public event OnGameEvent? OnGameStart;

    /// <summary>A press that the board's own input does not follow. A controller may ignore it.</summary>
    public virtual void OnInputReceived(Touch input) { }

    /// <summary>Plays a move, whether the player, a script or a replay made it. False if the board does not allow it.</summary>
    public abstract bool SwapDoneCallback(BoardMove move);

    /// <summary>A press while a won level celebrates. A controller may ignore it.</summary>
    public virtual void TappingDuringCelebration() { }

    public abstract string GetReplay();

    protected void RaisePause() => OnGamePause?.Invoke();

    protected void RaiseResume() => OnGameResume?.Invoke();

    protected void RaiseStart() => OnGameStart?.Invoke();
}
