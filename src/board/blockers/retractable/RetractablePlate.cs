namespace Pellum.Board;

/// <summary>One plate on the arm of a <see cref="Retractable"/>.</summary>
public record struct RetractablePlate(Actor Actor) : ISwitcherBlocker, IGroupMember
{
    public int BlockerIndex
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }

    /// <summary>0 for the plate next to the root.</summary>
    public int Distance
    {
        readonly get => Actor[2];
        set => this.SetProperty(2, value);
    }
}
