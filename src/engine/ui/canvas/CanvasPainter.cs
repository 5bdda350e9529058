/*
 * Draws one canvas by walking its objects depth first, parents before children, and painting each
 * visible graphic as it is met. Other renderers wait in a list that is sorted and submitted just
 * before the next painted graphic, and once more at the end. Draw state passes down by value, so
 * siblings cannot affect each other, while the painter, clip and waiting list are fields shared by
 * the whole walk.
 */
using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Engine.UI;

/// <summary>Walks a canvas and draws its graphics, with any sprites, particles and meshes that stand among them.</summary>
internal sealed class CanvasPainter
{
    private static readonly Comparison<Guest> BackToFront = (a, b) => a.Place.CompareTo(b.Place);

    /// <summary>Renderers with no graphic between them are sorted together, as the parts of a rig expect.</summary>
    private readonly List<Guest> guests = [];

    private Painter painter = null!;
    /// <summary>
    /// The one clip now pushed on the painter, or null; it must match the painter or pushes and
    /// pops lose their balance.
    /// </summary>
    private Rect? clip;

    public void Draw(Canvas canvas, Painter with)
    {
        (painter, clip) = (with, null);
        guests.Clear();
        // Groups above a nested canvas still tint it, but masks above it do not cut it.
        Draw(canvas.SceneObject, Inherited(canvas.Transform.Parent) with { Clip = null });
        DrawGuests();
        ClipTo(null);
    }

    /// <summary>
    /// Recurses to the root first, so outer modifiers act before inner ones.
    /// </summary>
    private static DrawState Inherited(Transform? node) =>
        node is null ? new DrawState() : Modified(node.SceneObject, Inherited(node.Parent));

    private static DrawState Modified(SceneObject node, DrawState state)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IDrawModifier modifier and Component { Enabled: true })
                modifier.Modify(ref state);
        }
        return state;
    }

    private void Draw(SceneObject node, in DrawState inherited)
    {
        var state = Modified(node, inherited);
        if (state.Tint.A <= 0f || state.Clip is { IsEmpty: true })
            return;

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, Color.A: > 0f } graphic)
                Draw(graphic, state);
            else if (node.Components[i] is Renderer { Enabled: true } renderer and not Canvas)
                guests.Add(new Guest(renderer, state.Tint.A, state.Clip, guests.Count));
        }
        for (var i = 0; i < node.Transform.Children.Count; i++)
        {
            if (Canvas.Continues(node.Transform.Children[i].SceneObject))
                Draw(node.Transform.Children[i].SceneObject, state);
        }
    }

    private void Draw(Graphic graphic, in DrawState state)
    {
        // Leaving before the guests are flushed keeps an unseen graphic from splitting them into
        // two separately sorted runs.
        if (
            state.Clip is { } visible
            && graphic.RectTransform.WorldRect is { IsEmpty: false } area
            && !visible.Overlaps(area)
        )
            return;

        DrawGuests();
        ClipTo(state.Clip);
        // Must follow ClipTo, which overwrites the transform when it pushes a clip.
        painter.Transform = graphic.Transform.LocalToWorld * state.Warp;
        painter.Material = graphic.MaterialForRendering;
        painter.Properties = null;
        graphic.Draw(painter, new Paint(state.Tint, Grey: graphic.Greyscale ? 1f : state.Grey));
    }

    private void DrawGuests()
    {
        guests.Sort(BackToFront);
        foreach (var guest in guests)
        {
            ClipTo(guest.Clip);
            painter.Opacity = guest.Alpha;
            guest.Renderer.Submit(painter);
        }
        painter.Opacity = 1f;
        guests.Clear();
    }

    private void ClipTo(Rect? wanted)
    {
        if (clip == wanted)
            return;
        if (clip is not null)
            painter.PopClip();
        clip = wanted;
        if (wanted is not { } area)
            return;
        painter.Transform = Matrix4x4.Identity;
        painter.PushClip(area);
    }

    private readonly record struct Guest(Renderer Renderer, float Alpha, Rect? Clip, int Index)
    {
        /// <summary>
        /// Lower places draw first: at equal layer and order, Z 5 gives -5 and goes before Z 2.
        /// Index keeps ties in walk order, since List.Sort is unstable.
        /// </summary>
        public (int, int, float, int) Place =>
            (Renderer.SortingLayer, Renderer.SortingOrder, -Renderer.Transform.Position.Z, Index);
    }
}
