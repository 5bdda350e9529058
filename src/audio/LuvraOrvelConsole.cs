using Pellum.Engine;

namespace Luvra;

/// <summary>The library's debug toggles. They are stored when set, but every run starts with all of them off.</summary>
public sealed class LuvraOrvelConsole
{
    public const string LogMissingEventPrefName = "Luvra.LogMissingEvents";
    public const string LogReceivedEventsPrefName = "Luvra.LogReceivedAndHandledEvents";
    public const string LogLuvraContainerPlayerDebugPrefName = "Luvra.LogLuvraContainerPlayerDebug";

    public bool LogMissingEvents
    {
        get;
        set => field = Store(LogMissingEventPrefName, value);
    }

    public bool LogReceivedAndHandledEvents
    {
        get;
        set => field = Store(LogReceivedEventsPrefName, value);
    }

    public bool LogLuvraContainerPlayerDebug
    {
        get;
        set => field = Store(LogLuvraContainerPlayerDebugPrefName, value);
    }

    private static bool Store(string key, bool on)
    {
        Preferences.SetInt(key, on ? 1 : 0);
        return on;
    }
}
