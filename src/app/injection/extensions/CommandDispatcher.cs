/*
 * Keeps a pool of command objects for each type and runs them on request. AddCommand only collects
 * types; Init then binds them and fills their pools, after which Dispatch can find them. Dispatch
 * injects a pooled command anew, marks it running and executes it, and Release frees it for reuse.
 * A command with KeepAlive stays running until something calls Release.
 */
namespace Pellum.App.Extensions;

/// <inheritdoc cref="ICommandDispatcher"/>
public sealed class CommandDispatcher(InjectionContainer container) : ICommandDispatcher, ICommandPool, IDisposable
{
    private readonly Dictionary<Type, List<ICommand>> commands = [];
    private readonly List<Type> commandsToRegister = [];
    private readonly EventCallerContainerExtension eventCallerExtension = container
        .RegisterExtension<EventCallerContainerExtension>()
        .GetExtension<EventCallerContainerExtension>()!;

    public void AddCommand(Type commandType) => commandsToRegister.Add(commandType);

    public void Init()
    {
        foreach (
            var type in commandsToRegister.Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(ICommand)))
        )
        {
            // Bound before pooling, because PoolCommand creates its commands through the
            // container.
            container.Binder.Bind(type).ToTransient(type);
            PoolCommand(type);
        }
    }

    public void PoolCommand(Type commandType)
    {
        // The pool settings are read from an instance, so one is always made. With a
        // PreloadPoolSize of 3 two more follow; with 0 or 1, or for a singleton, none do.
        var first = Create(commandType);
        var pool = commands[commandType] = [first];
        while (!first.Singleton && pool.Count < first.PreloadPoolSize)
            pool.Add(Create(commandType));
    }

    public bool ContainsRegistration(Type type) => commands.ContainsKey(type);

    public void Dispatch(Type type, object[] parameters, string? tag = null)
    {
        var command = container.Inject(TakeFromPool(type));
        command.Dispatcher = this;
        command.Tag = tag;
        command.Running = true;
        if (command is IUpdatable)
            eventCallerExtension.Add(command);

        command.Execute(parameters);
        if (!command.KeepAlive)
            Release(command);
    }

    public void Release(ICommand command)
    {
        // A command may release itself inside Execute; the call that Dispatch makes afterwards
        // then ends here and does not dispose it twice.
        if (!command.Running)
            return;

        command.Running = false;
        eventCallerExtension.Remove(command);
        (command as IDisposable)?.Dispose();
    }

    /// <summary>
    /// Works on a copied list, so a Dispose that dispatches another command may grow a pool
    /// meanwhile.
    /// </summary>
    public void ReleaseAll() => commands.Values.SelectMany(pool => pool).ToList().ForEach(Release);

    public void Dispose()
    {
        ReleaseAll();
        commands.Clear();
    }

    private ICommand Create(Type type) => (ICommand)container.Resolve(type)!;

    private ICommand TakeFromPool(Type type)
    {
        var pool = commands.GetValueOrDefault(type) ?? throw CommandException.NotRegistered(type);
        // A singleton is handed out even while it runs. Others must be free: with a MaxPoolSize of
        // 2 and both running, the next request throws.
        if (pool.Find(command => command.Singleton || !command.Running) is { } free)
            return free;
        if (pool.Count >= pool[0].MaxPoolSize)
            throw new CommandException($"Reached max pool size for command {type}.");

        pool.Add(Create(type));
        return pool[^1];
    }
}
