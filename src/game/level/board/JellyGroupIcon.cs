namespace Pellum.Level;

/// <summary>The cells of one jelly group, and the icon of the ingredient that they hide.</summary>
/// <param name="JellyPositions">The cells in the world, at depth 0.</param>
public sealed record JellyGroup(SceneObject Icon, IReadOnlyList<Vector3> JellyPositions);

/// <summary>Makes the icon that lies under a jelly group, whatever its size.</summary>
public static class JellyGroupIcon
{
    private const float Depth = 0.3f;
    private const float ShareOfGroup = 0.9f;

    /// <param name="icons">The picture for each size of group.</param>
    public static JellyGroup Create(IReadOnlyList<SwitcherItem> jellies, Transform board, JellyIconsContainer icons)
    {
        var places = jellies.Select(jelly => jelly.Cell.ToVector3()).ToList();
        var (min, max) = (places.Aggregate(Vector3.Min), places.Aggregate(Vector3.Max));
        var (width, height) = ((int)(max.X - min.X) + 1, (int)(max.Y - min.Y) + 1);
        var icon = board.SceneObject.AddChild("Jelly Icon", ((min + max) / 2) with { Z = Depth });
        icon.Transform.LocalScale = new(ShareOfGroup * Math.Min(width, height));
        icon.Add(new SpriteRenderer { Sprite = icons.FetchIcons(width, height), SortingOrder = BoardOrder.JellyIcon });
        return new(icon, places.ConvertAll(board.TransformPoint));
    }
}
