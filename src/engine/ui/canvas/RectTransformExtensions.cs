using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Engine.UI;

/// <summary>Layout calls for code that holds only a transform. Those that need a rectangle pass over an object without one.</summary>
public static class RectTransformExtensions
{
    public static bool ContainsScreenPosition(this Transform transform, Camera camera, Vector2 screenPosition) =>
        transform.SceneObject.Get<RectTransform>() is { } rect
        && rect.Rect.Contains(transform.InverseTransformPoint(PointOnPlane(transform, camera, screenPosition)).XY());

    public static Vector2 GetScreenPosition(this Transform transform, Camera camera) =>
        camera.WorldToScreenPoint(transform.Position).XY();

    public static void SetScreenPosition(this Transform transform, Canvas canvas, Vector2 screenPosition)
    {
        if (transform.SceneObject.Get<RectTransform>() is not null && transform.Parent is { } parent)
            transform.LocalPosition = parent.InverseTransformPoint(
                PointOnPlane(parent, canvas.Camera, screenPosition)
            ) with
            {
                Z = 0f,
            };
    }

    public static void ExpandToParent(this Transform target) =>
        target.SceneObject.Get<RectTransform>()?.Pivoted(Anchor.Center).Fill();

    /// <summary>Runs its layout now, and with <paramref name="refreshChildren"/> those below it too.</summary>
    public static void RefreshContentFitter(this Transform? transform, bool refreshChildren = true)
    {
        if (transform is not { SceneObject.ActiveSelf: true })
            return;

        if (refreshChildren)
            transform.SceneObject.Get<RectTransform>()?.LayOutNow();
        else if (transform.SceneObject.Get<LayoutGroup>() is { } group)
        {
            group.Constrain();
            group.Arrange();
        }
    }

    /// <summary>The names from its root down to it, as in "Canvas/Frame/Play".</summary>
    public static string GetHierarchyPath(this Transform transform) =>
        transform.Parent is { } parent
            ? $"{parent.GetHierarchyPath()}/{transform.SceneObject.Name}"
            : transform.SceneObject.Name;

    /// <summary>Where the camera sees a screen point on the plane that the transform lies in.</summary>
    internal static Vector3 PointOnPlane(Transform plane, Camera camera, Vector2 screenPoint)
    {
        var (ray, normal) = (camera.ScreenPointToRay(screenPoint), plane.Forward);
        return ray.At(Vector3.Dot(plane.Position - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal));
    }
}
