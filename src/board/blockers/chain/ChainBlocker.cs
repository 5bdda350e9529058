namespace Pellum.Board;

/// <summary>One link of a chain. Breaking it takes the whole chain and its locks off the board.</summary>
public record struct ChainBlocker(Actor Actor) : ISwitcherBlocker, IBreakable, IGroupMember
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
}
