/*
 * Gives shaders the camera's view from its previous frame, and lets blended volumes override its
 * lens, culling mask and culling distances. Execute publishes the matrix before rendering; Cleanup
 * writes the overrides afterwards, so they show from the next draw. Both keep their state in the
 * camera's AdditionalCameraData, where ResetValue.Follow remembers each original setting until its
 * override ends.
 */
using Pellum.Engine;
using Pellum.Engine.Animation;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>
/// Publishes each camera's previous view, and applies <see cref="CameraComponent"/> to it after it has drawn. An
/// override is undone when it ends.
/// </summary>
public sealed class CameraExtensions() : SinglePassFeature(RenderPoint.BeforeRendering)
{
    public CameraExtensionSettings Settings { get; init; } = new();

    protected override void Execute(RenderContext context)
    {
        if (Settings.RenderingLayerMask)
            context.RenderingLayerMask = (uint)Blended<CameraComponent>().RenderingLayerMask.Value;

        var data = AdditionalCameraData.Of(context.Camera);
        var current = context.Camera.ViewMatrix * context.Camera.ProjectionMatrix;
        Globals.SetMatrix("_PrevViewProjMatrix", data.PreviousViewProjection ?? current);
        // Stored after publishing, or shaders would get the current view as the previous one, and
        // once per frame: a second draw in frame 10 leaves the first one's matrix for frame 11.
        if (data.PreviousViewProjection is null || data.PreviousFrameCount != Time.FrameCount)
            (data.PreviousViewProjection, data.PreviousFrameCount) = (current, Time.FrameCount);
    }

    protected override void Cleanup(RenderContext context)
    {
        // The rendering-layer setting is the master switch of the overrides.
        if (!Settings.RenderingLayerMask)
            return;

        var (camera, wanted) = (context.Camera, Blended<CameraComponent>());
        var data = AdditionalCameraData.Of(camera);
        OverrideLens(camera, wanted, data);
        // Follow changes the struct in place, so CullingMask must stay a field of data; through a
        // property it would change a copy.
        if (Settings.CullingMask && data.CullingMask.Follow(wanted.CullingMask, camera.CullingMask) is { } mask)
            camera.CullingMask = mask;
        if (Settings.LayerCullDistances)
            OverrideCullDistances(camera.LayerCullDistances, wanted, data);
    }

    private static void OverrideCullDistances(float[] distances, CameraComponent wanted, AdditionalCameraData data)
    {
        float multiplier = Blended<QualityLevelSettingsComponent>().FarDistanceMultiplier.Value;
        for (int layer = 0; layer < distances.Length; layer++)
        {
            var parameter = wanted.Layers[layer];
            // Only a running override is scaled: with a multiplier of 0.5, an override of 200 sets
            // 100, while an ended one gives back the original 150 as it was.
            if (data.LayerCullDistances[layer].Follow(parameter, distances[layer]) is { } distance)
                distances[layer] = parameter.OverrideState ? distance * multiplier : distance;
        }
    }

    private void OverrideLens(Camera camera, CameraComponent wanted, AdditionalCameraData data)
    {
        // A brain would put its virtual camera's lens back before the next frame.
        ILens source = camera.SceneObject.Get<CameraBrain>()?.ActiveVirtualCamera ?? (ILens)camera;
        // With 60 overridden to 40, Follow keeps 60 and returns 40 on each call; when the override
        // ends it returns 60 once, then null. A switched-off setting does not reach Follow.
        if (Settings.FieldOfView && data.FieldOfView.Follow(wanted.FieldOfView, camera.FieldOfView) is { } angle)
            camera.FieldOfView = source.FieldOfView = angle;
        if (Settings.FarClipPlane && data.FarClipPlane.Follow(wanted.FarClipPlane, camera.FarClipPlane) is { } far)
            camera.FarClipPlane = source.FarClipPlane = far;
        if (Settings.NearClipPlane && data.NearClipPlane.Follow(wanted.NearClipPlane, camera.NearClipPlane) is { } near)
            camera.NearClipPlane = source.NearClipPlane = near;
    }
}
