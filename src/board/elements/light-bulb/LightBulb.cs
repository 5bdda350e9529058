namespace Pellum.Board;

/// <summary>An element that one hit lights and the next breaks.</summary>
public record struct LightBulb(Actor Actor) : ISwitcherBlocker
{
    /// <summary>Whether it was lit at the start of the turn.</summary>
    public bool IsActive
    {
        readonly get => Actor.GetBoolean(4);
        set => this.SetBoolean(4, value);
    }
}
