namespace Pellum.MetaGame;

/// <summary>The ways in which a thing in the street keeps moving.</summary>
internal enum PropMotion
{
    Still,
    Sway,
    Flutter,
    Spin,
    Float,
    Pulse,
    Drift,
    Peck,
    Fly,
}

/// <summary>Keeps a picture moving about the place where it was put.</summary>
internal sealed class StreetProp(SpriteRenderer picture, PropMotion motion) : Component
{
    /// <summary>What crosses the street comes round again after this many units, well out of sight.</summary>
    private const float Lap = 13f;

    private const float DriftSpeed = 0.11f;
    private const float FlightSpeed = 0.75f;

    private Vector3 home;
    private Vector3 size;
    private float age;

    /// <summary>Puts a prop on its pixel of a layout-sized parent.</summary>
    public static SpriteRenderer Add(SceneObject parent, PropLayout prop, int sortingOrder)
    {
        var thing = parent.AddChild(Path.GetFileName(prop.Sprite), StreetBackdrop.At(prop.X, prop.Y));
        thing.Transform.LocalScale = new Vector3(prop.Mirrored ? -1f : 1f, 1f, 1f) * prop.Scale;
        var picture = thing.Add(new SpriteRenderer { Sprite = Sprite.Get(prop.Sprite), SortingOrder = sortingOrder });
        if (prop.Motion != PropMotion.Still)
            thing.Add(new StreetProp(picture, prop.Motion));
        return picture;
    }

    protected override void OnCreate() => (home, size) = (Transform.LocalPosition, Transform.LocalScale);

    protected override void OnUpdate()
    {
        age += Time.Delta;
        switch (motion)
        {
            case PropMotion.Sway:
                Lean(1.3f * Wave(4.2f) + 0.4f * Wave(1.7f));
                break;
            case PropMotion.Flutter:
                Stretch(1f + 0.05f * Wave(2.3f) + 0.02f * Wave(0.9f));
                break;
            case PropMotion.Spin:
                Lean(-24f * age);
                break;
            case PropMotion.Float:
                Transform.LocalPosition = home + new Vector3(0.08f * Wave(9f), 0.1f * Wave(5f), 0f);
                Lean(2f * Wave(7f));
                break;
            case PropMotion.Pulse:
                picture.Alpha = 0.7f + 0.3f * Wave(2.6f);
                break;
            case PropMotion.Drift:
                Cross(DriftSpeed * size.Y, Lap, rise: 0f);
                break;
            case PropMotion.Peck:
                Lean(Wave(3.7f) > 0.55f ? -26f * MathF.Sign(size.X) * MathF.Max(Wave(0.4f), 0f) : 0f);
                break;
            case PropMotion.Fly:
                Cross(FlightSpeed, 2f * Lap, rise: 0.18f * Wave(4.5f));
                Stretch(0.3f + 0.7f * Wave(0.55f));
                break;
        }
    }

    // The place sets the phase, so that no two trees lean in step.
    private float Wave(float seconds) => MathF.Sin(MathF.Tau * age / seconds + 2.3f * home.X + 5.1f * home.Y);

    private void Lean(float degrees) => Transform.LocalEulerAngles = new(0f, 0f, degrees);

    private void Stretch(float factor) => Transform.LocalScale = size with { Y = size.Y * factor };

    private void Cross(float speed, float lap, float rise)
    {
        var x = MathF.IEEERemainder(home.X + MathF.Sign(size.X) * speed * age, lap);
        Transform.LocalPosition = home with { X = x, Y = home.Y + rise };
    }
}
