namespace Pellum.Board;

/// <summary>A floor that swallows every piece of its colour that stops on it.</summary>
public record struct GarbageDisposal(Actor Actor) : ISwitcherBlocker
{
    public TileColors Color
    {
        readonly get => (TileColors)Actor[1];
        set => this.SetProperty(1, (int)value);
    }
}
