using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>The arrow or the hand. Unturned, it points straight up at its own origin.</summary>
public sealed class TutorialPointer : Component
{
    private const float Size = 170f;

    /// <summary>The hand presses down on its target, again and again; the arrow pulls back from it and jabs.</summary>
    private IBouncer bouncer = null!;

    /// <summary>Where the picture lies round the origin, unturned and at rest.</summary>
    private Rect reach;

    public static TutorialPointer AddTo(Component parent, PointerType type)
    {
        var pointer = parent.AddRect($"Tutorial{type}").Hidden().Attach(new TutorialPointer());
        var picture = pointer.AddRect("Bounce").PoppingIn();
        var centre = type == PointerType.Hand ? new Vector2(0f, -10f) : new Vector2(0f, -50f);
        pointer.reach = Rect.FromCenter(centre, new(Size));
        if (type == PointerType.Hand)
        {
            var hand = picture.AddIcon("ui/icons/hand", Size).Turned(-30f).At(centre.X, centre.Y);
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
            var arrow = picture.AddIcon("ui/icons/arrow", Size).Turned(180f).At(centre.X, centre.Y);
            pointer.bouncer = arrow.Attach(
                new PositionBouncer
                {
                    OrigPos = centre.WithZ(),
                    OutPosition = (centre + new Vector2(0f, 14f)).WithZ(),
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

    /// <summary>
    /// Turns the pointer and shifts it by the offset along its turned axes. One that would then reach off the screen
    /// comes from the opposite side of the target instead, if it fits there.
    /// </summary>
    public void PointAt(Vector3 position, float zRotation, Vector3 offset)
    {
        Place(position, zRotation, offset);
        if (!FitsOnScreen())
        {
            Place(position, zRotation + 180f, offset);
            if (!FitsOnScreen())
                Place(position, zRotation, offset);
        }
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

    private void Place(Vector3 position, float zRotation, Vector3 offset)
    {
        (Transform.Position, Transform.Rotation) = (position, Rotations.Euler(0f, 0f, zRotation));
        Transform.Position = Transform.TransformPoint(offset);
    }

    private bool FitsOnScreen()
    {
        var camera = this.GetCanvas().Camera;
        ReadOnlySpan<Vector2> corners = [reach.Min, new(reach.X, reach.Max.Y), reach.Max, new(reach.Max.X, reach.Y)];
        foreach (var corner in corners)
        {
            var point = camera.WorldToScreenPoint(Transform.TransformPoint(corner.WithZ())).XY();
            if (point.X < 0f || point.Y < 0f || point.X > Screen.Width || point.Y > Screen.Height)
                return false;
        }
        return true;
    }
}
