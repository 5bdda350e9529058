using Newtonsoft.Json;

namespace Pellum.Shared;

/// <summary>The player's lives and the timer of the next one.</summary>
public sealed class LifeProvider
{
    public const int MaxLives = 5;
    private const int DefaultRegenSeconds = 900;

    [JsonProperty("lifeAmount")]
    public int LifeAmount
    {
        get;
        set => field = Math.Clamp(value, 0, MaxLives);
    } = MaxLives;

    [JsonProperty("regenTimeInSeconds")]
    public int RegenTimeInSeconds { get; set; } = DefaultRegenSeconds;

    /// <summary>UTC. Means nothing while the lives are full.</summary>
    [JsonProperty("nextLifeRegen")]
    public DateTime NextLifeRegen { get; set; }
}

/// <summary>Keeps the <see cref="LifeProvider"/>, which is also where the interface reads the count and the timer.</summary>
public sealed class LocalLifeStorage(ILocalPersister persister)
    : SaveFile<LifeProvider>(persister, "LifeProvider.json", () => new());
