using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Knows the active volumes and blends them for each camera, which sees those on the layers that it shows.</summary>
public sealed class VolumeManager
{
    private readonly List<Volume> volumes = [];
    private readonly VolumeStack flatStack = new();

    public VolumeManager() => Stack = SceneStack;

    public static VolumeManager Current => FrameLoop.Service<VolumeManager>();

    /// <summary>The blend for the camera that is being drawn.</summary>
    public VolumeStack Stack { get; private set; }

    /// <summary>The blend for the last 3D camera, which the board's and the UI's cameras leave alone.</summary>
    public VolumeStack SceneStack { get; } = new();

    public void Update(Camera camera)
    {
        Stack = camera.Is3D ? SceneStack : flatStack;
        Stack.Reset();
        SortByPriority();

        int layers = AdditionalCameraData.VolumeLayersOf(camera);
        foreach (var volume in volumes)
        {
            bool isSeen = (layers & (1 << volume.SceneObject.Layer)) != 0;
            if (isSeen && volume.WeightAt(camera.Transform.Position) is > 0 and var weight)
                Stack.Blend(volume, weight);
        }
    }

    internal void Add(Volume volume) => volumes.Add(volume);

    internal void Remove(Volume volume) => volumes.Remove(volume);

    // Insertion sort: stable, and one pass over a list that is nearly always in order.
    private void SortByPriority()
    {
        for (int i = 1; i < volumes.Count; i++)
        {
            for (int j = i; j > 0 && volumes[j - 1].Priority > volumes[j].Priority; j--)
                (volumes[j - 1], volumes[j]) = (volumes[j], volumes[j - 1]);
        }
    }
}
