namespace Pellum.Engine;

/// <summary>The surroundings that a <see cref="GameHost"/> gives the game.</summary>
public sealed record HostOptions
{
    public string DataFolder { get; init; } = Paths.UserData;

    /// <summary>The game's read-only content, which a test may give as a copy with something missing.</summary>
    public string ContentFolder { get; init; } = Paths.ShippedContent;

    /// <summary>
    /// Why nothing of this run will be kept, when the player's own data folder cannot be written and
    /// <see cref="DataFolder"/> is a copy of it; otherwise null.
    /// </summary>
    public string? DataFolderRefusal { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Runs each job inside the call that schedules it, so that every run takes the same frames.</summary>
    public bool InlineJobs { get; init; }

    public IReadOnlyList<string> Arguments { get; init; } = [];
}
