/*
 * Follows one extension slot from the first offer to withdrawal. The root container is given the
 * extension service and asset provider, a Meta context and a template asset are set up, and only
 * then is the slot created and its Setup awaited. Offers go through the service, and the BookView
 * that appears records the calls it receives.
 */
using Pellum.Engine;

namespace Pellum.App.Tests;

public sealed class ExtensionPointTests
{
    [Fact]
    public void ASlotShowsOneViewForTheFirstOfferUntilItIsWithdrawn()
    {
        using var host = new HeadlessHost();
        var service = new GameExtensionService();
        var root = new SceneObject("Root").Add<EmptyRootContext>().RootContainer;
        root.Bind<IGameExtensionsService>().ToInstance(service);
        root.Bind<IAddressableContextProvider>().ToSingleton<AddressableContextProvider>();
        new SceneObject("Meta").Add<EmptyMetaContext>();
        Assets.Register("tests/book", new Template("Book", book => book.Add<BookView>()));
        var slot = new SceneObject("Slot");
        host.Await(slot.Add(new ExtensionPointContainer { ExtensionPointAnchor = slot.Transform }).Setup());
        // The priority is passed a second time as the argument that reaches the view's Setup, so
        // "setup 5" tells which offer was shown.
        void Offer(int priority) =>
            service.AddGameExtensionPoint(
                GameExtensionId.CookeryBook,
                new(
                    GameExtensionId.CookeryBook,
                    GameExtensionPoint.LandingScreenTopHud,
                    "tests/book",
                    priority,
                    priority
                )
            );

        Offer(5);
        // The lowest number wins: 7 does not displace 5, but the later 1 does. It reuses the live
        // view by calling Setup again, without a second Activate.
        Offer(7);
        host.StepFrames(3);
        Offer(1);
        var view = Assert.Single(Scenes.FindAllOfType<BookView>());
        service.RemoveGameExtension(GameExtensionId.CookeryBook);
        host.Step();

        // The list can still be read after the view is destroyed, because the managed object
        // outlives its place in the scene.
        Assert.Equal(["setup 5", "on", "setup 1", "off"], view.Calls);
        Assert.False(view.IsAlive());
    }

    private sealed class BookView : Component, IGameExtension
    {
        public List<string> Calls { get; } = [];

        public void Setup(object? arg) => Calls.Add($"setup {arg}");

        public void Activate() => Calls.Add("on");

        public void DeActivate() => Calls.Add("off");
    }
}
