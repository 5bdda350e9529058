namespace Pellum.Board;

/// <summary>A blocker that heats up move by move and throws waffles over pieces.</summary>
public record struct WaffleIronBlocker(Actor Actor) : ISwitcherBlocker
{
    /// <summary>Its state at the start of the turn.</summary>
    public int Counter
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }

    public int IronId
    {
        readonly get => Actor[2];
        set => this.SetProperty(2, value);
    }
}
