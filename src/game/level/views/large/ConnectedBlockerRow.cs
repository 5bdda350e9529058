namespace Pellum.Level;

/// <summary>One shelf of a <see cref="MilkCooler"/>.</summary>
public sealed class ConnectedBlockerRow(SceneObject shelf)
{
    public const int Room = 4;
    public const string Carton = "board/blockers/cooler-carton";

    /// <summary>Clear of the middle, where the frames of the doors would hide a carton.</summary>
    private static readonly float[] Places = [-0.58f, -0.25f, 0.25f, 0.58f];

    public SpriteRenderer[] Pieces { get; } =
        Array.ConvertAll(Places, x => shelf.AddItemSprite("Carton", Carton, new(x, 0, 0)));

    /// <summary>Stands so many cartons on the shelf, and returns them from left to right.</summary>
    public SpriteRenderer[] Stock(int count)
    {
        foreach (var (i, carton) in Pieces.Index())
            carton.Enabled = i < count;
        return Pieces[..count];
    }
}
