namespace Pellum.MetaGame;

/// <summary>Numbers each round with the second in which it starts.</summary>
public sealed class GameRoundIdGenerator(ITimeProvider timeProvider)
{
    private long current;

    public long NewGameRoundId() => current = timeProvider.GetCurrentTimeInSeconds();

    /// <summary>0 before the first round.</summary>
    public long GetCurrentGameRoundId() => current;
}
