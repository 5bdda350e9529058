namespace Pellum.Board;

/// <summary>One cell of a two-by-two container that collects dead pieces of its colour.</summary>
public record struct FillingBlocker(Actor Actor) : ISwitcherBlocker, ILedGroupMember
{
    public int TargetCollect
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }

    /// <summary>The pieces collected in earlier turns.</summary>
    public int CurrentCollect
    {
        readonly get => Actor[2];
        set => this.SetProperty(2, value);
    }

    public int BlockerIndex
    {
        readonly get => Actor[3];
        set => this.SetProperty(3, value);
    }

    public TileColors Color
    {
        readonly get => (TileColors)Actor[4];
        set => this.SetProperty(4, (int)value);
    }

    public bool IsLeader
    {
        readonly get => Actor.GetBoolean(4);
        set => this.SetBoolean(4, value);
    }
}
