namespace Pellum.Board;

/// <summary>A regular coloured piece: what matches are made of.</summary>
public record struct SwitcherPiece(Actor Actor) : ISwitcherBase
{
    public TileColors TileColor
    {
        readonly get => (TileColors)Actor[1];
        set => this.SetProperty(1, (int)value);
    }
}
