/*
 * Builds the tween sequences that carry rewards along a path. CreateSequence is the base:
 * CreateSequenceWithScale adds a change of size to it, and SpawnStreamItem makes a copy of a
 * template and sends it along a curve. CreateIntervalSequence flies nothing itself but spaces out
 * calls, with which a caller can launch a swarm. Nothing is kept between calls, so the caller
 * holds the returned sequence or gives it a target to stop it by.
 */
namespace Pellum.MetaGame;

/// <summary>The flights by which rewards reach their counters, in the UI camera's world.</summary>
public static class ItemStreamComponent
{
    private const float RewardDepth = -3.5f;
    private const float StreamSeconds = 1f;
    private const float SwingRadius = 2f;
    private const float SwingFan = 180f;
    private const float Downwards = 180f;

    private static readonly Vector2 Scatter = new(0.4f, 0.2f);

    public static Vector3 ConvertToRewardAnimSpace(Vector3 position) => position with { Z = RewardDepth };

    public static Sequence CreateSequence(
        SceneObject item,
        Vector3[] waypoints,
        float duration,
        PathType pathType,
        Ease ease,
        Action? onArrive,
        bool destroy
    ) =>
        Tweens
            .Sequence(item.Transform)
            .Append(item.Transform.FollowPath(waypoints, duration, pathType).SetEase(ease))
            .AppendCallback(() =>
            {
                // The callback runs before the item is destroyed, so it can still use it. It may
                // also destroy the item itself, hence the check that follows.
                onArrive?.Invoke();
                if (destroy && item.IsAlive())
                    item.Destroy();
            });

    /// <summary>
    /// The scaling is inserted at 0 with the same duration and ease as the path, so the item
    /// reaches its end scale just as it arrives.
    /// </summary>
    public static Sequence CreateSequenceWithScale(
        SceneObject item,
        Vector3[] waypoints,
        float duration,
        float endScale,
        PathType pathType,
        Ease ease,
        Action? onArrive,
        bool destroy,
        bool bringToFront
    ) =>
        CreateSequence(item, InFront(waypoints, bringToFront), duration, pathType, ease, onArrive, destroy)
            .Insert(0f, item.Transform.ScaleTo(endScale, duration).SetEase(ease));

    /// <summary>Calls back at once and then after each interval. Only the last call is handed <paramref name="onComplete"/>.</summary>
    public static Sequence CreateIntervalSequence(
        float interval,
        int count,
        Action<Action?> callback,
        Action? onComplete
    )
    {
        // With a count of 0 the sequence stays empty and onComplete is handed to nobody, so a
        // caller must deal with that case itself.
        var sequence = Tweens.Sequence();
        for (var i = 0; i < count; i++)
        {
            // Declared inside the loop so that each callback captures its own value. With 30 calls
            // at 0.02 s the first comes at 0 s, and the last, the one that carries onComplete, at
            // 0.58 s.
            var handedOn = i == count - 1 ? onComplete : null;
            sequence.InsertCallback(i * interval, () => callback(handedOn));
        }
        return sequence;
    }

    /// <summary>Sends one copy of a template on a wide swing from near the start to the end, where it is destroyed.</summary>
    public static Sequence SpawnStreamItem(
        Template template,
        Transform parent,
        Vector3 start,
        Vector3 end,
        Action? onArrive,
        bool bringToFront
    )
    {
        var item = template.Instantiate(parent);
        item.SetActive(true);
        var from = VectorUtil.GetOvalPosition(start, Scatter, 0f);
        item.Transform.Position = ConvertToRewardAnimSpace(from);

        var side = VectorUtil.GetCircleEdgeAnglePosition(from, SwingRadius, SwingFan, Downwards);
        var path = InFront([from, side, end], bringToFront);
        return CreateSequence(item, path, StreamSeconds, PathType.CatmullRom, Ease.InCubic, onArrive, destroy: true);
    }

    /// <summary>
    /// ConvertAll makes a new array, so the caller's waypoints keep their own depth. Without
    /// bringToFront the same array is passed on.
    /// </summary>
    private static Vector3[] InFront(Vector3[] waypoints, bool bringToFront) =>
        bringToFront ? Array.ConvertAll(waypoints, ConvertToRewardAnimSpace) : waypoints;
}
