using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>How an element relates to its canvas and to the screen, whose points are picture pixels with y up.</summary>
public static class CanvasExtensions
{
    public static Canvas GetCanvas(this Component element) =>
        element.SceneObject.GetInParent<Canvas>()
        ?? throw new InvalidOperationException($"'{element.SceneObject}' is on no canvas.");

    public static Vector2 ScreenCenter(this Component element) =>
        element.GetCanvas().Camera.WorldToScreenPoint(element.Rect().WorldCenter).XY();

    public static Vector2 ScreenToLocal(this Component element, Vector2 screenPoint) =>
        element.Transform.InverseTransformPoint(element.GetCanvas().ScreenToWorld(screenPoint)).XY();

    public static bool ContainsScreenPoint(this Component element, Vector2 screenPoint) =>
        element.Rect().Rect.Contains(element.ScreenToLocal(screenPoint));

    /// <summary>Draws an element, and lets it be touched, at another sorting order and outside masks. It stays where it is.</summary>
    public static T Lift<T>(this T element, int sortingOrder)
        where T : Component
    {
        var canvas = element.SceneObject.GetOrAdd<Canvas>();
        (canvas.SortingOrder, canvas.Enabled) = (sortingOrder, true);
        return element;
    }

    /// <summary>Undoes <see cref="Lift"/>.</summary>
    public static void Lower(this Component element) => element.SceneObject.Get<Canvas>()?.Enabled = false;
}
