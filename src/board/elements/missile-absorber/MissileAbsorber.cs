namespace Pellum.Board;

/// <summary>One cell of a two-cell element that swallows fish.</summary>
public record struct MissileAbsorber(Actor Actor) : ISwitcherBlocker, IBreakable, ILedGroupMember
{
    public int Health
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }

    public int BlockerIndex
    {
        readonly get => Actor[2];
        set => this.SetProperty(2, value);
    }

    /// <summary>The fish swallowed in earlier turns.</summary>
    public int MissilesAbsorbed
    {
        readonly get => Actor[3];
        set => this.SetProperty(3, value);
    }

    public bool IsLeader
    {
        readonly get => Actor.GetBoolean(4);
        set => this.SetBoolean(4, value);
    }
}
