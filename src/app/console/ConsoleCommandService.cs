namespace Pellum.App;

/// <summary>How the game's services reach the developer console.</summary>
public interface IConsoleCommandService : IShutdown
{
    CMD Cmd { get; }

    void AddCommand<T>(T command);

    void RemoveCommand<T>(T command);
}

/// <summary>Passes command sets on to the console, which in a release build means nowhere.</summary>
public sealed class ConsoleCommandService : IConsoleCommandService
{
    public CMD Cmd => CMD.Instance;

    public void AddCommand<T>(T command) => Cmd.ReplaceCommands(command, typeof(T));

    public void RemoveCommand<T>(T command) => Cmd.RemoveCommandsFromType<T>();

    // The console keeps its command sets to the end of the process.
    public void Shutdown() { }
}
