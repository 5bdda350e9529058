/*
 * Searches one canvas depth first, trying later children before earlier ones and children before
 * their parent's own graphics, so the first hit is the one drawn on top. A blocking group or a
 * mask that misses the point rules out a whole subtree. Covers makes the geometric test in each
 * element's own space.
 */
using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>Finds the graphic under a point by walking a canvas against its drawing order.</summary>
internal static class HitTester
{
    public static Graphic? Find(Canvas canvas, Vector2 screenPoint)
    {
        // The recursive search starts at the canvas's own object, so groups above it have to be
        // checked here.
        for (var above = canvas.Transform.Parent; above is not null; above = above.Parent)
        {
            if (LetsTouchesThrough(above.SceneObject))
                return null;
        }
        return Find(canvas.SceneObject, canvas.ScreenToWorld(screenPoint));
    }

    private static Graphic? Find(SceneObject node, Vector3 point)
    {
        if (LetsTouchesThrough(node) || (node.Get<Mask>() is { Enabled: true } mask && !Covers(mask, point, 0f)))
            return null;

        for (var i = node.Transform.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Transform.Children[i].SceneObject;
            if (Canvas.Continues(child) && Find(child, point) is { } hit)
                return hit;
        }
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (
                node.Components[i] is Graphic { Enabled: true, CatchesTouches: true } graphic
                && Covers(graphic, point, graphic.TouchMargin)
            )
                return graphic;
        }
        return null;
    }

    private static bool LetsTouchesThrough(SceneObject node) =>
        node.Get<CanvasGroup>() is { Enabled: true, CatchesTouches: false };

    private static bool Covers(UiElement element, Vector3 point, float margin)
    {
        // An element scaled to nothing would map every point onto its pivot.
        if (!Matrix4x4.Invert(element.Transform.LocalToWorld, out var toLocal))
            return false;
        var rect = element.RectTransform.Rect;
        // The margin is added on both sides, in local units: a 100 by 40 rectangle with margin 10
        // catches 120 by 60.
        return Rect.FromCenter(rect.Center, rect.Size + new Vector2(margin * 2f))
            .Contains(Vector3.Transform(point, toLocal).XY());
    }
}
