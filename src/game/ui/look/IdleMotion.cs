namespace Pellum.UI;

/// <summary>Swells, bobs and rocks the picture of an element for ever. Its transform and its touch area stay still.</summary>
public sealed class IdleMotion : UiElement, IDrawModifier
{
    /// <summary>A share of its size.</summary>
    public float Swell { get; set; }

    /// <summary>In layout units.</summary>
    public float Bob { get; set; }

    /// <summary>In degrees.</summary>
    public float Sway { get; set; }

    public float Period { get; set; } = 2f;

    public void Modify(ref DrawState state)
    {
        var (sin, cos) = MathF.SinCos((float)(Time.UnscaledElapsed / Period % 1d) * MathF.Tau);
        var pivot = Transform.Position;
        state.Warp =
            Matrix4x4.CreateScale(1f + Swell * sin, pivot)
            * Matrix4x4.CreateRotationZ(Sway * cos * MathUtil.DegToRad, pivot)
            * Matrix4x4.CreateTranslation(Vector3.TransformNormal(new(0f, Bob * sin, 0f), Transform.LocalToWorld))
            * state.Warp;
    }
}
