namespace Pellum.Shared;

/// <summary>Whether a feature's configuration could be loaded.</summary>
public enum InitializationResultStatus
{
    Success,
    Failed,
}

/// <summary>The outcome of loading a feature's configuration. A failure may still carry what was read.</summary>
public sealed record InitializationResult<T>(InitializationResultStatus Status, IReadOnlyList<string> Errors, T Config);
