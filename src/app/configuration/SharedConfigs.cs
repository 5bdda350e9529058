namespace Pellum.App;

/// <summary>The keys of the documents that features share.</summary>
public static class SharedConfigs
{
    public const string EnergiesConfig = "energies";
    public const string PlayerProgressionConfig = "player_progression_config";

    public static IReadOnlyList<string> ConfigKeys { get; } = [EnergiesConfig, PlayerProgressionConfig];
}
