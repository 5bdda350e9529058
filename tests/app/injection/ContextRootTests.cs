/*
 * Checks how containers are published under identifiers in the shared ContextRoot and leave it
 * with their scene. Context components create the containers, and components in a scene ask for
 * theirs by identifier. The root context is made for each test, while the Meta one exists only
 * while the Street scene is loaded.
 */
using Pellum.Engine;

namespace Pellum.App.Tests;

public sealed class ContextRootTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly InjectionContainer root = new SceneObject("Root").Add<EmptyRootContext>().RootContainer;

    public void Dispose() => host.Dispose();

    [Fact]
    public void AComponentGetsARootServiceThroughItsScenesContainerWhichGoesWithTheScene()
    {
        root.Bind<IEventService>().ToSingleton<EventService>();
        Scenes.Register(
            "Street",
            scene =>
            {
                // The context must come before the sign, which asks for the Meta container as soon
                // as it is created.
                scene.Add("Context").Add<EmptyMetaContext>();
                scene.Add("Sign").Add<Sign>();
            }
        );

        var street = Scenes.Load("Street", SceneLoadMode.Additive);
        // The service was bound only in the root here, so the sign got it through Meta's link to
        // its parent, as the same singleton.
        Assert.Same(root.Resolve<IEventService>(), Scenes.FindOfType<Sign>()!.Events);
        // With both Root and Meta registered, injecting without an identifier throws.
        Assert.Throws<ContextRootException>(() => InjectionUtil.Inject(new object()));

        Scenes.Unload(street);
        Assert.Same(root, ContextRoot.GetContainerByIdentifier(InjectionContainers.Root));
        Assert.Equal(
            "The container identifier: Meta do not exist in the ContextRoot.",
            Assert
                .Throws<ContextRootException>(() => ContextRoot.GetContainerByIdentifier(InjectionContainers.Meta))
                .Message
        );
    }

    [Fact]
    public void ASecondContainerOfOneIdentifierIsRefused()
    {
        var context = Scenes.FindOfType<EmptyRootContext>()!;

        // The identifier is already taken. The refusal leaves the list as it was, with one
        // container.
        Assert.Throws<ContextRootException>(() =>
            context.AddContainer(new InjectionContainer(InjectionContainers.Root))
        );
        Assert.Single(ContextRoot.ContainersData);
    }

    [Fact]
    public void ComponentsAreNeverConstructedButCanBeBoundToATemplate()
    {
        // The refusal comes when the binding is made, not at the first resolve.
        Assert.Throws<BindingException>(() => root.Bind<Lamp>().ToSingleton());

        var template = new Template("Lamp", lamp => lamp.Add<Lamp>());
        // The binding is added straight to the binder with a TemplateBinding as its value. The
        // first resolve makes a Lamp from the template, and Singleton makes the second return that
        // same one.
        root.Binder.AddBinding(
            new(typeof(Lamp), new TemplateBinding(template, typeof(Lamp)), BindingInstance.Singleton)
        );

        Assert.Same(root.Resolve<Lamp>(), root.Resolve<Lamp>());
        Assert.Single(Scenes.FindAllOfType<Lamp>());
    }

    private sealed class Lamp : Component;

    private sealed class Sign : Component
    {
        [Inject]
        public IEventService? Events { get; private set; }

        protected override void OnCreate() => this.Inject(InjectionContainers.Meta);
    }
}
