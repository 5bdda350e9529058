using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>
/// What a renderer draws with. Quads are gathered and reach the device together for as long as the material and the
/// clip stay the same. <see cref="SpriteShapes"/>, <see cref="Strips"/> and <see cref="TextLayout"/> build on it.
/// </summary>
public sealed class Painter
{
    private readonly DrawStream stream;
    private readonly QuadBatch batch;
    private readonly Stack<PixelRect?> outerClips = [];
    private Matrix4x4 transform;

    internal Painter(DrawStream stream)
    {
        this.stream = stream;
        batch = new QuadBatch(stream);
    }

    public Camera Camera { get; internal set; } = null!;

    /// <summary>From the space in which things are given to the world.</summary>
    public ref Matrix4x4 Transform => ref transform;

    public Material Material
    {
        get => batch.Material;
        set => batch.Material = value;
    }

    public PropertyBlock? Properties
    {
        get => batch.Properties;
        set => batch.Properties = value;
    }

    /// <summary>Fades the quads of a renderer that is drawn inside another, such as particles in a fading popup.</summary>
    internal float Opacity { get; set; } = 1;

    /// <summary>The direction in which the camera looks, in local space.</summary>
    public Vector3 LocalViewDirection =>
        Matrix4x4.Invert(transform, out var toLocal)
            ? Vector3.TransformNormal(Camera.Transform.Forward, toLocal)
            : Vector3.UnitZ;

    public void DrawQuad(Texture texture, Rect rect, Rect uv, in Paint paint)
    {
        var color = Faded(paint);
        DrawRect(texture, rect, uv, color, color, StyleOf(paint));
    }

    /// <summary>The corners go around the quad, either way.</summary>
    public void DrawQuad(Texture texture, in Corner a, in Corner b, in Corner c, in Corner d) =>
        batch.Add(texture, [VertexOf(a), VertexOf(b), VertexOf(c), VertexOf(d)]);

    public void DrawMesh(Mesh mesh)
    {
        batch.Flush();
        stream.DrawMesh(mesh, transform, Material, Properties);
    }

    /// <summary>Until <see cref="PopClip"/>, draws only within the box that this local rectangle has on screen.</summary>
    public void PushClip(Rect rect)
    {
        batch.Flush();
        outerClips.Push(stream.Clip);
        var clip = stream.PixelsOf(rect, transform);
        stream.Clip = stream.Clip?.Intersect(clip) ?? clip;
    }

    public void PopClip()
    {
        batch.Flush();
        stream.Clip = outerClips.Pop();
    }

    internal void DrawGlyph(Rect rect, Rect texels, in GlyphInk ink) =>
        DrawRect(null, rect, texels, ink.Bottom, ink.Top, new Color32(0, ink.Edge, ink.Softness, 0));

    internal void Draw(Renderer renderer)
    {
        try
        {
            renderer.Submit(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        Opacity = 1;
        while (outerClips.Count > 0)
            PopClip();
    }

    internal void Flush() => batch.Flush();

    private static Color32 StyleOf(in Paint paint) => Color32.From(new Vector4(0, paint.Grey, paint.Flash, 0));

    private Color32 Faded(in Paint paint) =>
        (paint with { Color = paint.Color.WithAlpha(paint.Color.A * Opacity) }).Premultiplied;

    private QuadVertex VertexOf(in Corner corner) =>
        new(Vector3.Transform(corner.Position, transform), corner.Uv, Faded(corner.Paint), StyleOf(corner.Paint));

    private void DrawRect(Texture? texture, Rect rect, Rect uv, Color32 bottom, Color32 top, Color32 style)
    {
        var origin = Vector3.Transform(rect.Min.WithZ(), transform);
        var right = new Vector3(transform.M11, transform.M12, transform.M13) * rect.Width;
        var up = new Vector3(transform.M21, transform.M22, transform.M23) * rect.Height;
        ReadOnlySpan<QuadVertex> quad =
        [
            new(origin, uv.Min, bottom, style),
            new(origin + up, new Vector2(uv.X, uv.Max.Y), top, style),
            new(origin + up + right, uv.Max, top, style),
            new(origin + right, new Vector2(uv.Max.X, uv.Y), bottom, style),
        ];
        batch.Add(texture, quad);
    }
}
