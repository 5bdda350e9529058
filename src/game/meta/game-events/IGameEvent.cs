using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>A side activity that runs beside the levels for as long as its feature allows.</summary>
public interface IGameEvent<in TConfig>
{
    bool IsStarted { get; }

    void Start(TConfig config);

    void Stop();
}

/// <summary>When a game event opens, and where its content is found.</summary>
public interface IGameEventPayload
{
    int UnlocksAtLevel { get; }

    /// <summary>The level from which the player sees the event, which may have been counting before.</summary>
    int VisualAtLevel { get; }

    string ProductGroup { get; }

    /// <summary>The key of the event's asset configuration.</summary>
    string GetConfigUrl();
}

/// <summary>Gathers and checks all that a game event needs before it starts.</summary>
public interface IGameEventInitializer<TConfig, in TPayload>
    where TPayload : IGameEventPayload
{
    Task<InitializationResult<TConfig>> Initialize(TPayload payload);
}

/// <summary>How far an item has been levelled.</summary>
public sealed record ItemProgression(PellumItemType ItemType, long Level);
