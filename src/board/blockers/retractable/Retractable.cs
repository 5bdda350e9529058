namespace Pellum.Board;

/// <summary>The root of an arm of plates that draws in one plate per hit.</summary>
public record struct Retractable(Actor Actor) : ISwitcherBlocker, IBreakable, IGroupMember
{
    public int BlockerIndex
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }

    /// <summary>The number of plates out.</summary>
    public int Health
    {
        readonly get => Actor[2];
        set => this.SetProperty(2, value);
    }
}
