namespace Pellum.Board;

/// <summary>One of a set of bombs that go off together once all are armed.</summary>
public record struct ConnectedBomb(Actor Actor) : ISwitcherBlocker
{
    public int BlockIndex
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }

    /// <summary>Whether it was armed in an earlier turn.</summary>
    public bool Activated
    {
        readonly get => Actor.GetBoolean(4);
        set => this.SetBoolean(4, value);
    }
}
