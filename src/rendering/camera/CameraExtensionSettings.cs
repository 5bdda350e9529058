namespace Pellum.Rendering;

/// <summary>Which of a camera's settings volumes may override.</summary>
public sealed record CameraExtensionSettings(
    bool FieldOfView = true,
    bool FarClipPlane = true,
    bool NearClipPlane = true,
    bool RenderingLayerMask = true,
    bool CullingMask = true,
    bool LayerCullDistances = true
);
