namespace Pellum.Board;

/// <summary>An ingredient that falls like a piece and counts when it reaches the end of its column.</summary>
public record struct CookieBlocker(Actor Actor) : ISwitcherBlocker
{
    public int TurnsLeft
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }

    public bool CanGoBad
    {
        readonly get => Actor.GetBoolean(4);
        set => this.SetBoolean(4, value);
    }
}
