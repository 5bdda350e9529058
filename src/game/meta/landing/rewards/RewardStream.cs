namespace Pellum.MetaGame;

/// <summary>An amount on its way to a counter: a "+95" where it sets off, and a swarm of small things that carry it.</summary>
internal sealed class RewardStream(RectTransform rewardsEarnedPopup)
{
    private const int MaxSpawned = 30;
    private const float Interval = 0.02f;

    private readonly EarnedAmountLabel earnedLabel = new(rewardsEarnedPopup);

    /// <param name="item">What flies.</param>
    /// <param name="container">Holds the swarm and is the target of its tweens.</param>
    /// <param name="end">Where it lands.</param>
    /// <param name="earned">The amount.</param>
    /// <param name="onArrive">Is told each item's share of the amount. The shares add up to all of it.</param>
    /// <param name="onComplete">Follows the last arrival, or is called at once if there is nothing to carry.</param>
    public void Play(
        Template item,
        SceneObject container,
        Vector3 end,
        int earned,
        Action<int> onArrive,
        Action onComplete
    )
    {
        earnedLabel.Show(earned);
        var (start, count, landed) = (rewardsEarnedPopup.Transform.Position, Math.Min(earned, MaxSpawned), 0);
        if (count < 1)
            onComplete();
        else
            ItemStreamComponent.CreateIntervalSequence(Interval, count, Spawn, onComplete).SetTarget(container);

        void Spawn(Action? onLanded) =>
            ItemStreamComponent
                .SpawnStreamItem(item, container.Transform, start, end, Land, bringToFront: true)
                .SetTarget(container)
                .OnComplete(onLanded);

        void Land() => onArrive(earned / count + (landed++ < earned % count ? 1 : 0));
    }
}
