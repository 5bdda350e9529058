/*
 * Shows one or more copies of a template bubble, all with the same dish, and moves on to the next
 * dish at each call of AnimateIn. The template has zero scale, so its copies start out invisible
 * and are tweened up to full size. AnimateOut only shrinks them; they stay in the list until
 * Teardown, which AnimateIn also calls first. AnimateIn is a coroutine and has to be run as one.
 */
namespace Pellum.MetaGame;

/// <summary>Pops up bubbles that show the truck's dishes in turn.</summary>
/// <param name="rootSpeachBubble">Is copied for each bubble, and is itself too small to be seen.</param>
/// <param name="picture">Where that shows its dish.</param>
public sealed class SpeechBubbleSystem(SceneObject rootSpeachBubble, SpriteRenderer picture) : Component
{
    private const float TimeAppending = 0.5f;
    private const float ScaleTimeUp = 0.4f;
    private const float ScaleTimeDown = 0.2f;

    private static readonly Vector3 TargetScaleSize = Vector3.One;
    private static readonly Vector3 OvershootSize = new(0.2f);
    private static readonly Vector3 UndershootSize = new(0.1f);

    private readonly List<Transform> spawnedSpeechBubbles = [];
    private Quaternion cachedRotation = Quaternion.Identity;
    private float cachedZValue;
    private int rotationIndex;

    /// <summary>A dish without a picture is null.</summary>
    public Sprite?[] PossibleIcons { get; set; } = [];

    /// <summary>What the next bubble will show.</summary>
    public Sprite? NextIcon => PossibleIcons.Length == 0 ? null : PossibleIcons[rotationIndex % PossibleIcons.Length];

    public static SpeechBubbleSystem AddTo(SceneObject spot)
    {
        var bubble = spot.AddChild("SpeechBubble");
        bubble.Transform.LocalScale = Vector3.Zero;
        return spot.Add(new SpeechBubbleSystem(bubble, DishBubble.AddTo(bubble)));
    }

    /// <summary>Replaces the bubbles that are showing.</summary>
    public IEnumerator AnimateIn(int amount, Action? done)
    {
        // The bubble grows to 1.2 in 0.267, falls back to 1.1 in 0.1 and settles at 1 over 0.533.
        // TimeAppending stretches just that last step, so done comes after 0.4 + 0.5 = 0.9.
        const float Third = ScaleTimeUp / 3;
        Teardown();
        // Has to happen before the copying, because the copies take their dish from the template.
        picture.Sprite = NextIcon;
        rotationIndex++;
        for (var i = 0; i < amount; i++)
        {
            var copy = rootSpeachBubble.Instantiate(rootSpeachBubble.Transform.Parent).Transform;
            spawnedSpeechBubbles.Add(copy);
            (cachedRotation, cachedZValue) = (copy.Rotation, copy.LocalPosition.Z);
        }
        yield return null;

        // Only the first bubble carries done, so it is called once for any number of bubbles. With
        // an amount of zero, or after a Teardown during the frame's wait, the list is empty and
        // done is not called.
        foreach (var (index, bubble) in spawnedSpeechBubbles.Index())
        {
            Tweens
                .Sequence(bubble)
                .Append(bubble.ScaleTo(TargetScaleSize + OvershootSize, Third * 2))
                .Append(bubble.ScaleTo(TargetScaleSize + UndershootSize, Third * 0.75f))
                .Append(bubble.ScaleTo(TargetScaleSize, Third * 0.25f + TimeAppending))
                .OnComplete(index == 0 ? done : null);
        }
    }

    /// <summary>Without a bubble, <paramref name="done"/> is never called.</summary>
    public void AnimateOut(Action? done)
    {
        foreach (var (index, bubble) in spawnedSpeechBubbles.Index())
            bubble.ScaleTo(0f, ScaleTimeDown).OnComplete(index == 0 ? done : null);
    }

    public void Teardown()
    {
        spawnedSpeechBubbles.ForEach(bubble => bubble.SceneObject.Destroy());
        spawnedSpeechBubbles.Clear();
    }

    protected override void OnUpdate()
    {
        // Puts back the rotation and depth taken at spawning, so the bubbles do not turn with the
        // chef, while X and Y stay free to move.
        foreach (var bubble in spawnedSpeechBubbles)
            (bubble.Rotation, bubble.LocalPosition) = (cachedRotation, bubble.LocalPosition with { Z = cachedZValue });
    }
}
