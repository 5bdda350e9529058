/*
 * Turns the use of a control into a GuiInteractionEvent carrying its screen and element as
 * numbers. The shorter methods pass null for what they lack to the longest one, the one place
 * where TrackingEnabled is checked.
 */
using Orvel.Constants;

namespace Pellum.Shared;

/// <summary>Reports that the control it sits on has been used.</summary>
public sealed class GuiInteractionTracker : Component
{
    [Inject]
    private readonly IEventService events = null!;

    public GuiElement GuiElement { get; set; } = GuiElement.AcceptButton;
    public Gui Screen { get; set; } = Gui.Hud;
    public bool TrackingEnabled { get; set; } = true;

    public void TrackInteraction() => TrackInteractionWithDetailsAndFunnel(null, null);

    public void TrackInteractionWithDetails(string? details) => TrackInteractionWithDetailsAndFunnel(details, null);

    public void TrackInteractionWithDetailsAndFunnel(string? details, string? funnelId)
    {
        if (TrackingEnabled)
            events.Trigger(new GuiInteractionEvent((int)Screen, (int)GuiElement, details, funnelId));
    }

    /// <summary>
    /// Fills the events field, so tracking has to wait until the component is created.
    /// </summary>
    protected override void OnCreate() => this.Inject(InjectionContainers.Root);
}
