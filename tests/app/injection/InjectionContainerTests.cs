/*
 * Checks the injection container's rules: which binding a key gives, how parents and identifiers
 * take part, how objects are built and filled, and what failures report. Most tests bind a
 * List<string> that the Logged classes take in their constructors, so building a service leaves
 * its name there. The same list thereby shows order, repeats and which container did the building.
 */
namespace Pellum.App.Tests;

public sealed class InjectionContainerTests
{
    private readonly InjectionContainer container = new();

    public interface IOven;

    [Fact]
    public void TheFirstBindingOfAKeyWinsAndTheSecondIsNeverMade()
    {
        var made = new List<string>();
        container.Bind<List<string>>().ToInstance(made);
        container.Bind<Chef>().ToSingleton().AsEager();
        container.Bind<IOven>().ToSingleton<GasOven>();
        container.Bind<Waiter>().ToSingleton().AsEager();
        container.Bind<IOven>().ToSingleton<WoodOven>().AsEager();

        // GasOven is not marked eager, yet it is built and WoodOven is not: the mark on the second
        // binding leads to a resolve of the IOven key, which gives its first binding. Its place
        // between chef and waiter is that of the key's first binding.
        container.ResolveAllEagerSingletons();

        Assert.Equal(["chef", "gas", "waiter"], made);
        Assert.Same(container.Resolve<IOven>(), container.Resolve<IOven>());
    }

    [Fact]
    public void IdentifiersMustAgreeBothWays()
    {
        container.Bind<string>().ToInstance("https://example.test").As("serverUrl");
        container.Bind<List<string>>().ToInstance(new List<string>());

        Assert.Equal("https://example.test", container.Resolve<string>("serverUrl"));
        // The only string binding has an identifier, so asking without one fails. The quotes at
        // the end are empty because the call is direct and there is no object being injected into.
        Assert.Equal(
            "Unable to resolve type \"System.String\" when injecting into \"\"",
            Assert.Throws<InjectorException>(() => container.Resolve<string>()).Message
        );
        // The reverse fails too: a binding without an identifier does not answer a request that
        // names one.
        Assert.Throws<InjectorException>(() => container.Resolve<List<string>>("other"));
    }

    [Fact]
    public void AChildSharesItsParentsSingletonsWithoutLendingThemItsOwnServices()
    {
        List<string> rootLog = [],
            childLog = [];
        container.Bind<List<string>>().ToInstance(rootLog);
        container.Bind<Chef>().ToSingleton();
        var child = new InjectionContainer("child", container);
        child.Bind<List<string>>().ToInstance(childLog);

        // The child is asked first, but the binding is the parent's, so the parent builds the chef
        // with its own log. Otherwise a shared singleton would hold on to services of a
        // shorter-lived child.
        Assert.Same(child.Resolve<Chef>(), container.Resolve<Chef>());
        Assert.Equal(["chef"], rootLog);
        Assert.Empty(childLog);
        // Each container answers for its own type with itself, even though the parent could answer
        // too.
        Assert.Same(child, child.Resolve<InjectionContainer>());
        // Unlike Resolve, this looks only at the container's own bindings.
        Assert.False(child.ContainsBindingFor<Chef>());
    }

    [Fact]
    public void InjectionFillsEmptyMembersOnceAndCallsMethodsEveryTime()
    {
        container.Bind<List<string>>().ToInstance(new List<string>());
        container.Bind<IOven>().ToTransient(typeof(GasOven));
        container.Bind<IOven>().ToSingleton<WoodOven>();
        container.Bind<string>().ToInstance("soup").As("dish");

        var kitchen = container.Inject(new Kitchen());
        var firstOven = kitchen.InheritedOven;
        // A transient binding would give a new GasOven, so finding the same one afterwards proves
        // that a filled member is skipped. Methods have no such check, hence two "soup" entries.
        container.Inject(kitchen);

        Assert.IsType<GasOven>(firstOven);
        Assert.Same(firstOven, kitchen.InheritedOven);
        // An array takes one object from each binding of the key, in binding order, while a single
        // member takes only the first.
        Assert.Equal([typeof(GasOven), typeof(WoodOven)], kitchen.Ovens!.Select(oven => oven.GetType()));
        // The one string binding is named "dish", so nothing fits. An array then comes out empty
        // instead of raising an error.
        Assert.Empty(kitchen.UnnamedTexts!);
        Assert.Equal(["soup", "soup"], kitchen.Cooked);
    }

    [Fact]
    public void TheMarkedConstructorIsUsedAndOtherwiseTheShortest()
    {
        container.Bind<Marked>().ToSingleton();
        container.Bind<Unmarked>().ToSingleton();

        // The marked constructor wins although it is private and a public one without parameters
        // exists.
        Assert.Same(container, container.Resolve<Marked>().Container);
        // The constructor without parameters is chosen although it is declared second.
        Assert.Null(container.Resolve<Unmarked>().Container);
    }

    [Fact]
    public void FailuresNameWhatWasBeingBuiltAndWhy()
    {
        container.Bind<Chef>().ToSingleton();
        container.Bind<Ouroboros>().ToSingleton();

        // Chef needs the list, which this test never binds. The message starts with the class
        // being built and then adds the cause.
        Assert.StartsWith(
            $"Unable to instanciate class {typeof(Chef)}.\nCaused by: Trying to resolve a non-bound type",
            Assert.Throws<InjectorException>(() => container.Resolve<Chef>()).Message
        );
        // The field named here belongs to the base class Room, and injection stops at it because
        // no IOven is bound.
        Assert.StartsWith(
            "Unable to inject on field oven at object",
            Assert.Throws<InjectorException>(() => container.Inject(new Kitchen())).Message
        );
        // The cycle is reported as an ordinary exception instead of ending in a stack overflow.
        Assert.EndsWith(
            "depends on itself.",
            Assert.Throws<InjectorException>(() => container.Resolve<Ouroboros>()).Message
        );
        // Both mistakes are caught at binding time: an interface cannot be built as itself, and
        // Chef does not implement IOven.
        Assert.Throws<BinderException>(() => container.Bind<IOven>().ToSingleton());
        Assert.Throws<BindingException>(() => container.Bind<IOven>().ToSingleton<Chef>());
    }

    [Fact]
    public void UnbindTakesEveryKeyThatHoldsTheTypeButOnlyIfItIsAKeyItself()
    {
        container.Bind<IOven>().ToSingleton<GasOven>();
        container.Bind<IOven>().ToSingleton<WoodOven>();

        // GasOven is only the target of a binding here, not a key, so this call changes nothing.
        container.Unbind<GasOven>();
        Assert.True(container.ContainsBindingFor<IOven>());

        container.Bind<GasOven>().ToSingleton();
        // Now GasOven is a key, so every key with a binding to it goes. IOven is removed whole,
        // together with its WoodOven binding.
        container.Unbind<GasOven>();
        Assert.False(container.ContainsBindingFor<IOven>());
    }

    [Fact]
    public void AnExtensionIsRegisteredAndInitialisedOnce()
    {
        var log = new List<string>();
        container.Bind<List<string>>().ToInstance(log);

        // The repeated registration and the repeated Init each leave one entry, and Dispose
        // unregisters the extension. Recorder gets its log by injection, so the list has to be
        // bound first.
        container.RegisterExtension<Recorder>().RegisterExtension<Recorder>().Init().Init().Dispose();

        Assert.Equal(["register", "init", "unregister"], log);
    }

    /// <summary>
    /// Logs during construction, so an entry means that an instance was built, not merely bound or
    /// resolved.
    /// </summary>
    private abstract class Logged
    {
        protected Logged(List<string> log, string name) => log.Add(name);
    }

    private sealed class Chef(List<string> log) : Logged(log, "chef");

    private sealed class Waiter(List<string> log) : Logged(log, "waiter");

    private sealed class GasOven(List<string> log) : Logged(log, "gas"), IOven;

    private sealed class WoodOven(List<string> log) : Logged(log, "wood"), IOven;

    private sealed class Ouroboros(Ouroboros tail)
    {
        public Ouroboros Tail => tail;
    }

    private class Room
    {
        /// <summary>
        /// Reflection on Kitchen does not return private fields of its base class, so the container
        /// has to search the base types to fill this one.
        /// </summary>
        [Inject]
        private readonly IOven oven = null!;

        public IOven InheritedOven => oven;
    }

    private sealed class Kitchen : Room
    {
        [Inject]
        public IOven[]? Ovens { get; private set; }

        [Inject]
        public string[]? UnnamedTexts { get; private set; }

        public List<string> Cooked { get; } = [];

        /// <summary>
        /// The identifier sits on the parameter, so each argument of an injected method can ask for
        /// its own binding.
        /// </summary>
        [Inject]
        private void Cook([Inject("dish")] string dish) => Cooked.Add(dish);
    }

    private sealed class Marked
    {
        public Marked() { }

        [Inject]
        private Marked(InjectionContainer container) => Container = container;

        public InjectionContainer? Container { get; }
    }

    private sealed class Unmarked
    {
        public Unmarked(InjectionContainer container) => Container = container;

        public Unmarked() { }

        public InjectionContainer? Container { get; }
    }

    private sealed class Recorder(List<string> log) : IContainerExtension
    {
        public void Init(InjectionContainer container) => log.Add("init");

        public void OnRegister(InjectionContainer container) => log.Add("register");

        public void OnUnregister(InjectionContainer container) => log.Add("unregister");
    }
}
