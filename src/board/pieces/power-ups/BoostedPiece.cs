namespace Pellum.Board;

/// <summary>A power-up. Its tag says which of the four it is.</summary>
public record struct BoostedPiece(Actor Actor) : ISwitcherBase
{
    /// <summary>The colour of the match that made it.</summary>
    public TileColors Color
    {
        readonly get => (TileColors)Actor[1];
        set => this.SetProperty(1, (int)value);
    }

    /// <summary>Which way a stripe fires.</summary>
    public int Orientation
    {
        readonly get => Actor[2];
        set => this.SetProperty(2, value);
    }
}
