using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>The arrow or the hand. Unturned, it points straight up at its own origin.</summary>
public sealed class TutorialPointer : Component
{
    private const float Size = 170f;

    public static TutorialPointer AddTo(Component parent, PointerType type)
    {
        var pointer = parent.AddRect($"Tutorial{type}").Hidden().Attach(new TutorialPointer());
        var picture = pointer.AddRect("Bounce").PoppingIn();
        if (type == PointerType.Hand)
            picture.AddIcon("ui/icons/hand", Size).Turned(-30f).At(0f, -10f).Breathing(swell: 0.1f, period: 0.7f);
        else
            picture
                .AddIcon("ui/icons/arrow", Size)
                .Turned(180f)
                .At(0f, -50f)
                .Floating(bob: 22f, degrees: 0f, period: 0.7f);
        return pointer;
    }

    public void PointAt(Vector3 position, float zRotation, Vector3 offset)
    {
        (Transform.Position, Transform.Rotation) = (position, Rotations.Euler(0f, 0f, zRotation));
        Transform.Position = Transform.TransformPoint(offset);
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
