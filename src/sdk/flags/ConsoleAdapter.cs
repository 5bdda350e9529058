namespace Orvel.Halvic.Toggard;

/// <summary>The developer console as the feature flags need it.</summary>
public interface IConsoleAdapter
{
    void Log(object message);
    void Error(string message);

    /// <summary>Makes commands of the object's marked methods.</summary>
    void AddCommandsFromObject(object commands);
}

/// <summary>The default adapter: it registers no command and shows nothing.</summary>
public sealed class ConsoleAdapter : IConsoleAdapter
{
    public void Log(object message) { }

    public void Error(string message) { }

    public void AddCommandsFromObject(object commands) { }
}
