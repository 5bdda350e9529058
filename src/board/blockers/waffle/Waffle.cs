namespace Pellum.Board;

/// <summary>A cover thrown by a waffle iron.</summary>
public record struct Waffle(Actor Actor) : ISwitcherBlocker
{
    public int WaffleIronId
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }
}
