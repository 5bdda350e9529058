/*
 * Checks how a pooled command that outlives its Execute is updated, released and reused. The
 * container supplies the log, the commander extension supplies the pool and dispatcher, and
 * CommanderUtils dispatches by type. Init comes before the first dispatch.
 */
using Pellum.App.Extensions;
using Pellum.Engine;

namespace Pellum.App.Tests;

public sealed class CommandDispatcherTests
{
    [Fact]
    public void ACommandThatIsKeptAliveIsUpdatedAndHoldsItsPlaceInThePool()
    {
        using var host = new HeadlessHost();
        var container = new SceneObject("Root").Add<EmptyRootContext>().RootContainer;
        var log = new List<string>();
        // Simmer's constructor takes this list, so it must be bound before the pool builds one.
        container.Bind<List<string>>().ToInstance(log);
        container.RegisterExtension<CommanderContainerExtension>().Resolve<ICommandPool>().AddCommand(typeof(Simmer));
        container.GetCommandDispatcher().Init();

        CommanderUtils.DispatchCommand(typeof(Simmer), "soup");
        // The pool's maximum is 1 and the first Simmer is still running, so there is no instance
        // for "stew".
        Assert.StartsWith(
            "Reached max pool size",
            Assert.Throws<CommandException>(() => CommanderUtils.DispatchCommand(typeof(Simmer), "stew")).Message
        );
        // Three frames pass but "done" is logged once: releasing itself ends the updates and frees
        // the place.
        host.StepFrames(3);
        CommanderUtils.DispatchCommand(typeof(Simmer), "stew");

        Assert.Equal(["soup", "done", "stew"], log);
        Assert.Throws<CommandException>(() => CommanderUtils.DispatchCommand(typeof(string)));
    }

    /// <summary>
    /// The interface is qualified because a plain IUpdatable would be sought in the enclosing
    /// namespaces before the using directives.
    /// </summary>
    private sealed class Simmer(List<string> log) : ICommand, Extensions.IUpdatable
    {
        public ICommandDispatcher Dispatcher { get; set; } = null!;
        public string? Tag { get; set; }
        public bool Running { get; set; }
        public bool KeepAlive { get; set; } = true;
        public bool Singleton => false;
        public int PreloadPoolSize => 1;
        public int MaxPoolSize => 1;

        public void Execute(params object[] parameters) => log.Add((string)parameters[0]);

        public void Update()
        {
            log.Add("done");
            Dispatcher.Release(this);
        }
    }
}
