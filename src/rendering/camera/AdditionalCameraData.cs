using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>What the features keep for one camera: its last frame, and what it had before volumes overrode it.</summary>
public sealed class AdditionalCameraData : Component
{
    internal ResetValue<float> FieldOfView;
    internal ResetValue<float> FarClipPlane;
    internal ResetValue<float> NearClipPlane;
    internal ResetValue<int> CullingMask;

    /// <summary>The layers whose volumes count; by default those that the camera shows.</summary>
    public int? VolumeLayerMask { get; set; }

    /// <summary>Whether a 3D camera runs the full-screen effects. Without them, lit materials grade themselves.</summary>
    public bool RenderPostProcessing { get; set; } = true;

    public Matrix4x4? PreviousViewProjection { get; internal set; }

    public int PreviousFrameCount { get; internal set; }

    internal ResetValue<float>[] LayerCullDistances { get; } = new ResetValue<float>[SceneObject.LayerCount];

    internal CameraMotion Motion { get; } = new();

    internal static AdditionalCameraData Of(Camera camera) => camera.SceneObject.GetOrAdd<AdditionalCameraData>();

    internal static bool PostProcesses(Camera camera) =>
        camera.Is3D && Graphics.Quality.Pipeline.PostEffects && Of(camera).RenderPostProcessing;

    // By the camera's own mask, or a volume that hides its own layer would switch itself off and on.
    internal static int VolumeLayersOf(Camera camera)
    {
        var data = Of(camera);
        return data.VolumeLayerMask ?? (data.CullingMask.HasValue ? data.CullingMask : camera.CullingMask);
    }
}
