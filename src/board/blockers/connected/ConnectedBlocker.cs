namespace Pellum.Board;

/// <summary>One cell of a two-by-two blocker whose leader holds the health of all four.</summary>
public record struct ConnectedBlocker(Actor Actor) : ISwitcherBlocker, IBreakable, ILedGroupMember
{
    public int BlockerIndex
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }

    public int Health
    {
        readonly get => Actor[2];
        set => this.SetProperty(2, value);
    }

    public bool IsLeader
    {
        readonly get => Actor.GetBoolean(4);
        set => this.SetBoolean(4, value);
    }

    public bool Explodes
    {
        readonly get => Actor.GetBoolean(5);
        set => this.SetBoolean(5, value);
    }
}
