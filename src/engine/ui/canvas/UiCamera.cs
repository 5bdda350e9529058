using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Engine.UI;

/// <summary>The camera that draws the UI over everything else. It is made at first use and outlives every scene.</summary>
public sealed class UiCamera
{
    /// <summary>The one render layer that it sees.</summary>
    public const int Layer = 5;

    public const float Depth = 100f;

    /// <summary>The height of the screen in its world.</summary>
    public const float WorldHeight = 10f;

    public const float LayoutUnitsPerWorldUnit = Screen.ReferenceHeight / WorldHeight;

    internal const float Distance = 10f;

    private Camera? camera;

    public static Camera Shared => FrameLoop.Service<UiCamera>().camera ??= Create();

    private static Camera Create()
    {
        var holder = new SceneObject("UICamera");
        holder.KeepAcrossScenes();
        holder.Transform.Position = new Vector3(0f, 0f, -Distance);
        return holder.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = WorldHeight / 2f,
                NearClipPlane = -Distance,
                FarClipPlane = Distance * 10f,
                CullingMask = 1 << Layer,
                Depth = Depth,
            }
        );
    }
}
