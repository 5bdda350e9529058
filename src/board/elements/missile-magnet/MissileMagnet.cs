namespace Pellum.Board;

/// <summary>An element that draws fish to itself.</summary>
public record struct MissileMagnet(Actor Actor) : ISwitcherBlocker, IBreakable
{
    public int Health
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }
}
