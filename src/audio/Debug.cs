namespace Luvra;

/// <summary>The audio library's lines in the engine's log.</summary>
internal static class Debug
{
    public static void Log(string message) => Pellum.Engine.Log.Info($"[LUVRA] - {message}");

    public static void LogWarning(string message) => Pellum.Engine.Log.Warning($"[LUVRA] - {message}");

    public static void LogError(string message) => Pellum.Engine.Log.Error($"[LUVRA]- {message}");
}
