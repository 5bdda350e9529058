namespace Pellum.Shared;

/// <summary>A switch for a part of the game, kept on this machine.</summary>
public sealed record FeatureToggle(string Name, bool IsEnabledFromStart);

/// <summary>Every local switch there is.</summary>
public static class FeatureToggles
{
    public static FeatureToggle Meta { get; } = new("Meta", true);
    public static IReadOnlyList<FeatureToggle> AllToggles { get; } = [Meta];
}
