namespace Pellum.Board;

/// <summary>A falling element that stops line blasts.</summary>
public record struct Liquorice(Actor Actor) : ISwitcherBlocker, IBreakable
{
    public int Health
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }
}
