/*
 * Binds one dispatcher to a container under two interfaces, fills its pools in Init, and lets
 * static code run a command without naming a container. Command types have to be added before
 * Init, since that is when the collected ones are bound and pooled.
 */
namespace Pellum.App.Extensions;

/// <summary>Gives a container a <see cref="CommandDispatcher"/>.</summary>
public sealed class CommanderContainerExtension : IContainerExtension
{
    public void OnRegister(InjectionContainer container)
    {
        var dispatcher = new CommandDispatcher(container);
        container.Bind<ICommandDispatcher>().ToInstance(dispatcher);
        container.Bind<ICommandPool>().ToInstance(dispatcher);
    }

    public void Init(InjectionContainer container) => container.GetCommandDispatcher().Init();

    public void OnUnregister(InjectionContainer container)
    {
        container.Unbind<ICommandDispatcher>();
        container.Unbind<ICommandPool>();
        container.Unbind<ICommand>();
    }
}

/// <summary>Finds the dispatcher that knows a command.</summary>
public static class CommanderUtils
{
    public static ICommandDispatcher GetCommandDispatcher(this InjectionContainer container) =>
        container.Resolve<ICommandDispatcher>();

    /// <summary>Runs the command in the first listed container that has it registered.</summary>
    public static void DispatchCommand(Type type, params object[] parameters)
    {
        // The binding test comes first because resolving an unbound ICommandDispatcher throws. The
        // query is lazy and stops at the first match, and it has ended before Dispatch runs, so
        // the command may itself add or remove containers.
        var dispatcher = ContextRoot
            .ContainersData.Where(data => data.Container.ContainsBindingFor<ICommandDispatcher>())
            .Select(data => data.Container.GetCommandDispatcher())
            .FirstOrDefault(candidate => candidate.ContainsRegistration(type));
        (dispatcher ?? throw CommandException.NotRegistered(type)).Dispatch(type, parameters);
    }
}
