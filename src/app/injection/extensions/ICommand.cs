namespace Pellum.App.Extensions;

/// <summary>A pooled, injected piece of work that callers run by its class.</summary>
public interface ICommand
{
    ICommandDispatcher Dispatcher { set; }
    string? Tag { set; }
    bool Running { get; set; }

    /// <summary>Set to go on running after <see cref="Execute"/> has returned, until released.</summary>
    bool KeepAlive { get; set; }

    bool Singleton { get; }
    int PreloadPoolSize { get; }
    int MaxPoolSize { get; }

    void Execute(params object[] parameters);
}

/// <summary>Runs commands by their class.</summary>
public interface ICommandDispatcher
{
    void Init();

    void Dispatch(Type type, object[] parameters, string? tag = null);

    bool ContainsRegistration(Type type);

    void Release(ICommand command);
}

/// <summary>Keeps instances of command classes ready.</summary>
public interface ICommandPool
{
    /// <summary>Notes a class for the dispatcher to register when its container is initialised.</summary>
    void AddCommand(Type commandType);

    void PoolCommand(Type commandType);
}

/// <summary>A command could not be run.</summary>
public sealed class CommandException(string message) : Exception(message)
{
    internal static CommandException NotRegistered(Type? type) =>
        new($"There is no command registered for the type {type}.");
}
