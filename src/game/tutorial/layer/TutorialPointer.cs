using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Tweening;
using Pellum.Engine.UI;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>The arrow or the hand. Unturned, it points straight up at its own origin.</summary>
public sealed class TutorialPointer : Component
{
    private const float Size = 170f;

    /// <summary>The hand presses down on its target, again and again; the arrow pulls back from it and jabs.</summary>
    private IBouncer bouncer = null!;

    public static TutorialPointer AddTo(Component parent, PointerType type)
    {
        var pointer = parent.AddRect($"Tutorial{type}").Hidden().Attach(new TutorialPointer());
        var picture = pointer.AddRect("Bounce").PoppingIn();
        if (type == PointerType.Hand)
        {
            var hand = picture.AddIcon("ui/icons/hand", Size).Turned(-30f).At(0f, -10f);
            pointer.bouncer = hand.Attach(
                new Bouncer
                {
                    ScaleFactor = 0.88f,
                    Duration = 0.3f,
                    Interval = 0.25f,
                    Ease = Ease.InOutSine,
                }
            );
        }
        else
        {
            var arrow = picture.AddIcon("ui/icons/arrow", Size).Turned(180f).At(0f, -50f);
            pointer.bouncer = arrow.Attach(
                new PositionBouncer
                {
                    OrigPos = new(0f, -50f, 0f),
                    OutPosition = new(0f, -36f, 0f),
                    Duration = 0.35f,
                    Interval = 0.01f,
                    EaseOut = Ease.OutQuad,
                    EaseIn = Ease.InQuad,
                    IntroDuration = 0f,
                }
            );
        }
        return pointer;
    }

    public void PointAt(Vector3 position, float zRotation, Vector3 offset)
    {
        (Transform.Position, Transform.Rotation) = (position, Rotations.Euler(0f, 0f, zRotation));
        Transform.Position = Transform.TransformPoint(offset);
        SceneObject.SetActive(true);
        // A bounce already under way would run on beside a new one.
        bouncer.CancelAnimation();
        bouncer.Play();
    }

    public void Hide()
    {
        bouncer.CancelAnimation();
        SceneObject.SetActive(false);
    }
}
