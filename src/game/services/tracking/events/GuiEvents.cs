namespace Pellum.Shared;

/// <summary>A screen has been shown. With a source of 0, the one shown before it counts as the source.</summary>
public readonly record struct GuiShowEvent(
    int GuiScreen,
    int SourceScreen = 0,
    string? Details = null,
    string? FunnelId = null
) : IEvent;

/// <summary>A control has been used.</summary>
public readonly record struct GuiInteractionEvent(
    int GuiScreen,
    int GuiElement,
    string? Details = null,
    string? FunnelId = null
) : IEvent;

/// <summary>A tutorial has passed a checkpoint.</summary>
public readonly record struct TutorialStepExecutedEvent(
    string? Tutorial,
    string? CheckpointName,
    int Ordinal,
    long DeltaTime,
    string? FunnelId
) : IEvent;
