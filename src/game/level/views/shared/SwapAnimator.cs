using Pellum.Engine;
using Pellum.Engine.Animation;

namespace Pellum.Level;

/// <summary>The clips of an item that can be swapped: the one that is dragged lifts over its partner, which ducks.</summary>
public sealed class SwapAnimator : ClipPlayer
{
    public const string SwapOver = nameof(SwapOver);
    public const string SwapUnder = nameof(SwapUnder);

    /// <summary>The name of the part that the swap clips move.</summary>
    public const string Body = nameof(Body);

    private static readonly Clip Over = new Clip(SwapOver)
        .On(Body)
        .Scale((0, 1), (0.06, 1.28), (0.2, 1))
        .Z((0, -0.3), (0.19, -0.3), (0.2, 0));

    private static readonly Clip Under = new Clip(SwapUnder).On(Body).Scale((0, 1), (0.06, 0.78), (0.2, 1));

    /// <summary>Adds one to an item that has a <see cref="Body"/>, with any further clips of the item's own.</summary>
    public static SwapAnimator AddTo(SceneObject item, params Clip[] clips)
    {
        var animator = new SwapAnimator();
        animator.Add(Over, Under).Add(clips);
        return item.Add(animator);
    }

    public void SetTrigger(string trigger) => Play(trigger, loop: false);
}
