using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>A place from which to photograph the scene for reflections, and the result.</summary>
public sealed class CubemapCapture : Component
{
    public int Size { get; set; } = 64;
    public int MSAA { get; set; } = 1;
    public float NearPlane { get; set; } = 0.3f;
    public float FarPlane { get; set; } = 1000;
    public int VolumeLayerMask { get; set; }
    public Cubemap? Cubemap { get; set; }
}
