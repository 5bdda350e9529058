using Orvel.Constants;

namespace Pellum.Shared;

/// <summary>Says which products a store showed, and where the player came from.</summary>
public readonly record struct StoreImpressionEvent(
    string StorePlacement,
    string? FunnelId,
    IReadOnlyList<string> ProductIds,
    Gui SourceGUITrackingId,
    GuiElement SourceGUITrackingElementId
) : IEvent;
