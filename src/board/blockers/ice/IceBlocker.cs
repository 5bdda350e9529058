namespace Pellum.Board;

/// <summary>A cover that keeps the piece beneath it out of matches.</summary>
public record struct IceBlocker(Actor Actor) : ISwitcherBlocker, IBreakable
{
    public int Health
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }

    public int MaxHealth
    {
        readonly get => Actor[2];
        set => this.SetProperty(2, value);
    }

    /// <summary>Whether it blasts its four neighbours when it breaks.</summary>
    public bool Explodes
    {
        readonly get => Actor.GetBoolean(4);
        set => this.SetBoolean(4, value);
    }
}
