namespace Pellum.Board;

/// <summary>An element that leaves a power-up in its cell when it breaks.</summary>
public record struct FortuneCookie(Actor Actor) : ISwitcherBlocker, IBreakable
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

    public SwitcherTags SpawnTag
    {
        readonly get => (SwitcherTags)Actor[3];
        set => this.SetProperty(3, (int)value);
    }

    public int Orientation
    {
        readonly get => Actor[4];
        set => this.SetProperty(4, value);
    }
}
