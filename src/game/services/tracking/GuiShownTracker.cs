/*
 * Triggers a GuiShowEvent each time a TrackShow overload is called, and doesn't notice by itself
 * that something is shown. OnCreate injects the event service, so it must run first.
 */
using Orvel.Constants;

namespace Pellum.Shared;

/// <summary>Reports that the screen or popup it sits on has been shown.</summary>
public sealed class GuiShownTracker : Component
{
    [Inject]
    private readonly IEventService events = null!;

    public Gui GuiId { get; init; } = Gui.AppScreen;

    public void TrackShow(string? details = null, string? funnelId = null) =>
        events.Trigger(new GuiShowEvent((int)GuiId, 0, details, funnelId));

    public void TrackShow(string? details, int sourceScreen) =>
        events.Trigger(new GuiShowEvent((int)GuiId, sourceScreen, details));

    /// <summary>
    /// Reports the given gui in place of GuiId, which stays unchanged.
    /// </summary>
    public void TrackShow(Gui gui, string? details = null) => events.Trigger(new GuiShowEvent((int)gui, 0, details));

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);
}
