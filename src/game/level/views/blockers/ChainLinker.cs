namespace Pellum.Level;

/// <summary>Ties a knot or a lock to its neighbours. The rope between two belongs to the one that was linked first.</summary>
public sealed class ChainLinker : Component
{
    /// <summary>By direction; null where the neighbour owns the rope.</summary>
    private readonly Dictionary<Vector2, SceneObject?> links = [];

    /// <summary>How far behind its view a rope lies.</summary>
    public float ZOffset { get; init; }

    public void SetLink(ChainLinker otherChainBlock)
    {
        var offset = otherChainBlock.Transform.Position - Transform.Position;
        var direction = offset.Y != 0 ? Vector2.UnitY * Math.Sign(offset.Y) : Vector2.UnitX * Math.Sign(offset.X);
        if (direction == Vector2.Zero || links.ContainsKey(direction))
            return;

        links[direction] = SpawnLink(direction);
        otherChainBlock.SetIsLinked(direction);
    }

    public void ResetLinks()
    {
        foreach (var rope in links.Values)
            rope?.Destroy();
        links.Clear();
    }

    private void SetIsLinked(Vector2 direction) => links.TryAdd(-direction, null);

    private SceneObject SpawnLink(Vector2 direction)
    {
        var rope = SceneObject.AddItemSprite("Link", "board/blockers/rope-link", (direction / 2).WithZ(ZOffset));
        rope.SortingOrder = BoardOrder.Bedding;
        rope.Transform.SetAngle(direction.Y == 0 ? 0 : 90);
        return rope.SceneObject;
    }
}
