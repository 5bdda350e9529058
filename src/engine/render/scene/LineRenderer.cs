using System.Numerics;
using System.Runtime.InteropServices;

namespace Pellum.Engine.Rendering;

/// <summary>Stretches a sprite along a line of points, as a ribbon that faces the camera.</summary>
public sealed class LineRenderer : Renderer
{
    [NotCopied]
    private readonly List<StripPoint> strip = [];

    public List<Vector3> Points { get; } = [];

    /// <summary>Whether the points are in the world, rather than local to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public Sprite Sprite { get; set; } = Sprite.White;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public float Additive { get; set; }

    protected override void Draw(Painter painter)
    {
        strip.Clear();
        for (var i = 0; i < Points.Count; i++)
        {
            var along = MathUtil.InverseLerp(0, Points.Count - 1, i);
            var paint = new Paint(Color.Lerp(StartColor, EndColor, along), Additive);
            strip.Add(new StripPoint(Points[i], MathUtil.Lerp(StartWidth, EndWidth, along), paint));
        }

        if (UseWorldSpace)
            painter.Transform = Matrix4x4.Identity;
        painter.DrawStrip(Sprite, CollectionsMarshal.AsSpan(strip));
    }
}
