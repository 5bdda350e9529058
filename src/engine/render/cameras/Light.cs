namespace Pellum.Engine.Rendering;

/// <summary>Lights meshes. Each camera uses its brightest directional light, and the first two point lights.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    /// <summary>Where a point light has faded out.</summary>
    public float Range { get; set; } = 10;

    /// <summary>It counts for cameras that show any of these layers.</summary>
    public int CullingMask { get; set; } = ~0;

    public uint RenderingLayerMask { get; set; } = uint.MaxValue;

    public LightShadows Shadows { get; set; }

    public float ShadowStrength { get; set; } = 1;

    public float ShadowNearPlane { get; set; } = 0.2f;

    /// <summary>For each layer, how far from the camera it still casts shadows; null for no limits.</summary>
    public float[]? LayerShadowCullDistances { get; set; }

    protected override void OnEnable() => RenderWorld.Current.Lights.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Lights.Remove(this);
}

public enum LightType
{
    /// <summary>Shines along its object's +z.</summary>
    Directional,
    Point,
}

public enum LightShadows
{
    None,
    Hard,
    Soft,
}
