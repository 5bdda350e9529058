using Pellum.App;
using Pellum.Engine;
using Pellum.UI;

namespace Pellum.Game.Tests;

/// <summary>A root container with the event service and the whole UI in it. Bind what a panel needs, then show it.</summary>
public sealed class UiHarness
{
    private readonly HeadlessHost host;

    public UiHarness(HeadlessHost host)
    {
        this.host = host;
        var root = new SceneObject("Root");
        root.KeepAcrossScenes();
        Container = root.Add<RootContext>().RootContainer;
        Container.Bind<IEventService>().ToInstance(Events);
        Container.Bind<IUILocationRegistry>().ToSingleton<UILocationRegistry>();
        Ui = new UiRoot(root);
        Ui.Bind(Container);
        Ui.SetupInjections();
    }

    public InjectionContainer Container { get; }
    public IEventService Events { get; } = new EventService();
    public UiRoot Ui { get; }
    public PopupManager2 Popups => Ui.Popups;

    /// <summary>Shows a popup as a root and steps until it has opened.</summary>
    public T Show<T>(PopupId id, params object?[] args)
        where T : Popup2 => (T)host.Await(Popups.ShowPopupAsync(id, args: args)).Panel!;

    private sealed class RootContext : PellumContext
    {
        protected override void Init() { }
    }
}
