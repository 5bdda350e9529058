namespace Pellum.MetaGame;

/// <summary>The parent of the street, the garage or a task's scenery.</summary>
public sealed class TruckEnvironmentAnchor : Component
{
    public SceneObject? CurrentEnvironment { get; set; }
}

/// <summary>Asks the landing scene to show the truck.</summary>
public readonly record struct ShowTruckEvent : IEvent;

/// <summary>Asks the landing scene to hide the truck.</summary>
public readonly record struct HideTruckEvent : IEvent;
