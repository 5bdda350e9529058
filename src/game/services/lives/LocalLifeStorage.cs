using Newtonsoft.Json;

namespace Pellum.Shared;

/// <summary>The player's lives and the timer of the next one.</summary>
public sealed class LifeProvider
{
    public const int MaxLives = 5;

    /// <summary>The game's own time for a life to come back, and the longest that play can give.</summary>
    public const int DefaultRegenSeconds = 900;

    [JsonProperty("lifeAmount")]
    public int LifeAmount { get; set; } = MaxLives;

    [JsonProperty("regenTimeInSeconds")]
    public int RegenTimeInSeconds { get; set; } = DefaultRegenSeconds;

    /// <summary>UTC. Means nothing while the lives are full.</summary>
    [JsonProperty("nextLifeRegen")]
    public DateTime NextLifeRegen { get; set; }
}

/// <summary>Keeps the <see cref="LifeProvider"/>, which is also where the interface reads the count and the timer.</summary>
/// <remarks>
/// A stored record holds from none to all of the lives and a life's return of a second to the game's own time. While a
/// life is missing, the next one is no further off than one return: a timer further off comes from a clock that has
/// gone back since, which is no damage, and runs from now. That holds for the record read at a launch and, through
/// <see cref="HoldToClock"/>, for the one in play.
/// </remarks>
public sealed class LocalLifeStorage(ILocalPersister persister, ITimeProvider clock)
    : SaveFile<LifeProvider>(persister, "LifeProvider.json", () => new()),
        ICheckedSave<LifeProvider>
{
    public RecordCheck Check(LifeProvider record)
    {
        var mended = Mended(record);
        if ((mended.LifeAmount, mended.RegenTimeInSeconds) != (record.LifeAmount, record.RegenTimeInSeconds))
            return RecordCheck.Damaged;
        return mended.NextLifeRegen == record.NextLifeRegen ? RecordCheck.Sound : RecordCheck.ClockMoved;
    }

    public LifeProvider Mended(LifeProvider record)
    {
        var lives = Math.Clamp(record.LifeAmount, 0, LifeProvider.MaxLives);
        var regen = Math.Clamp(record.RegenTimeInSeconds, 1, LifeProvider.DefaultRegenSeconds);
        return new()
        {
            LifeAmount = lives,
            RegenTimeInSeconds = regen,
            NextLifeRegen = HeldRegen(lives, regen, record.NextLifeRegen),
        };
    }

    /// <summary>
    /// Brings the next life of the record in play back to one return from now, where a clock that went back since it
    /// was set has put it further, and saves that without a word. Cheap while the clock keeps its course.
    /// </summary>
    public void HoldToClock()
    {
        var held = HeldRegen(Record.LifeAmount, Record.RegenTimeInSeconds, Record.NextLifeRegen);
        if (held == Record.NextLifeRegen)
            return;

        Record.NextLifeRegen = held;
        Save();
    }

    /// <summary>The next life's time, held to one return from now while a life is missing.</summary>
    private DateTime HeldRegen(int lives, int regen, DateTime next)
    {
        if (lives >= LifeProvider.MaxLives)
            return next;

        var latest = Dates.After(clock.GetCurrentDateTimeUtc(), regen);
        return next > latest ? latest : next;
    }
}
