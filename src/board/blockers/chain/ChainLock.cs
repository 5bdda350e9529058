namespace Pellum.Board;

/// <summary>A cover that goes only when its chain is broken.</summary>
public record struct ChainLock(Actor Actor) : ISwitcherBlocker, IGroupMember
{
    public int BlockerIndex
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }
}
