namespace Pellum.Board;

/// <summary>An element that fires a destroying blast along its direction when it breaks.</summary>
public record struct DirectionBlast(Actor Actor) : ISwitcherBlocker, IBreakable
{
    public int Health
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }

    /// <summary>1 to 4: towards higher columns, higher rows, lower columns, lower rows.</summary>
    public int Direction
    {
        readonly get => Actor[2];
        set => this.SetProperty(2, value);
    }
}
