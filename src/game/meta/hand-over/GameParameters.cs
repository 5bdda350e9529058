namespace Pellum.MetaGame;

/// <summary>How level play reports to the meta-game.</summary>
public interface IGameCallbackApi
{
    void Leave();
    void Win(GameFinishedData data);
    void Fail(GameFinishedData data);
    void PlayNext();
}

/// <summary>How the meta-game listens to level play.</summary>
public interface IMetaGameApi
{
    /// <summary>Replaces all four listeners at once.</summary>
    void SetupCallbacks(
        Action<GameFinishedData>? onFail,
        Action<GameFinishedData>? onWin,
        Action? onLeave,
        Action? onPlayNext
    );
}

/// <summary>Joins level play to the meta-game. A report reaches its listener inside the call, or nobody if there is none.</summary>
public sealed class GameParameters : IGameCallbackApi, IMetaGameApi
{
    private Action<GameFinishedData>? onFail;
    private Action<GameFinishedData>? onWin;
    private Action? onLeave;
    private Action? onPlayNext;

    public void SetupCallbacks(
        Action<GameFinishedData>? onFail,
        Action<GameFinishedData>? onWin,
        Action? onLeave,
        Action? onPlayNext
    ) => (this.onFail, this.onWin, this.onLeave, this.onPlayNext) = (onFail, onWin, onLeave, onPlayNext);

    public void Leave() => onLeave?.Invoke();

    public void Win(GameFinishedData data) => onWin?.Invoke(data);

    public void Fail(GameFinishedData data) => onFail?.Invoke(data);

    public void PlayNext() => onPlayNext?.Invoke();
}
