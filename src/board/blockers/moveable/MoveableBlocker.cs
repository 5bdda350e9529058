namespace Pellum.Board;

/// <summary>A blocker that falls and slides like a piece.</summary>
public record struct MoveableBlocker(Actor Actor) : ISwitcherBlocker, IBreakable
{
    public int Health
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }
}
