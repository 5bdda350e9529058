namespace Pellum.Board;

/// <summary>A blocker that matches push away and only blasts wear down.</summary>
public record struct SoapBlocker(Actor Actor) : ISwitcherBlocker, IBreakable
{
    public int Health
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }
}
