namespace Pellum.UI;

/// <summary>Carries points between the worlds of two cameras.</summary>
public static class CameraPositionConverter
{
    /// <summary>The point that camera A shows at the spot where camera B shows the given one.</summary>
    public static Vector3 GetPositionFromCameraB(Camera cameraA, Camera cameraB, Vector3 worldPosition) =>
        cameraA.ViewportToWorldPoint(cameraB.WorldToViewportPoint(worldPosition));
}
