namespace Pellum.Board;

/// <summary>A cover that pins the piece beneath it, which can still be matched.</summary>
public record struct LockBlocker(Actor Actor) : ISwitcherBlocker, IBreakable
{
    public int Health
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }
}
