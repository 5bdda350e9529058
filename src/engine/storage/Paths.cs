namespace Pellum.Engine;

/// <summary>Where the shipped content and the player's data live.</summary>
public static class Paths
{
    /// <summary>The read-only content beside the program.</summary>
    public static string ShippedContent { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The content that the running host plays with: the shipped content, unless it was given another.</summary>
    public static string Content => GameHost.IsRunning ? GameHost.Current.Options.ContentFolder : ShippedContent;

    /// <summary>The folder for saves, settings and reports, as the running host chose it.</summary>
    public static string Data => GameHost.Current.Options.DataFolder;

    /// <summary>The per-user data folder, unless PELLUM_DATA_DIR names another.</summary>
    public static string UserData =>
        Environment.GetEnvironmentVariable("PELLUM_DATA_DIR") is { Length: > 0 } chosen
            ? Path.GetFullPath(chosen)
            : Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                "Pellum"
            );
}
