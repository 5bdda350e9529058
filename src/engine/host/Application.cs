namespace Pellum.Engine;

/// <summary>What the game may ask of the program that it runs in.</summary>
public static class Application
{
    public const string ProductName = "Pellum";

    /// <summary>Exactly X.Y.Z.</summary>
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static bool IsDevelopmentBuild =>
#if DEVELOPMENT_BUILD
        true;
#else
        false;
#endif

    public static bool HasFocus => GameHost.Current.HasFocus;

    /// <summary>True once the quit callbacks have begun.</summary>
    public static bool IsQuitting => GameHost.Current.IsShuttingDown;

    public static string Clipboard
    {
        get => GameHost.Current.Clipboard;
        set => GameHost.Current.Clipboard = value;
    }

    public static void OpenUrl(string url) => GameHost.Current.OpenUrl(url);

    /// <summary>Ends the program after this frame. The first failure code asked for is the one that it exits with.</summary>
    public static void Quit(int exitCode = 0) => GameHost.Current.RequestQuit(exitCode);
}
