namespace Pellum.Board;

/// <summary>A blocker that holds an ingredient until it is broken.</summary>
public record struct OctopusBlocker(Actor Actor) : ISwitcherBlocker, IBreakable
{
    public int Health
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }
}
