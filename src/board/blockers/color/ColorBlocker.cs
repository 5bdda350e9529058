namespace Pellum.Board;

/// <summary>A falling blocker that gives way to any blast, or to a match of its colour.</summary>
public record struct ColorBlocker(Actor Actor) : ISwitcherBlocker, IBreakable
{
    public int Health
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }

    /// <summary>The colour that breaks it; any colour does when this is invalid.</summary>
    public TileColors Color
    {
        readonly get => (TileColors)Actor[2];
        set => this.SetProperty(2, (int)value);
    }
}
