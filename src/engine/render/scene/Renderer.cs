namespace Pellum.Engine.Rendering;

/// <summary>A component that draws. Cameras sort the renderers that they see and hand each of them a <see cref="Painter"/>.</summary>
public abstract class Renderer : SortedComponent
{
    private Material? material;

    [NotCopied]
    private Material? ownMaterial;

    /// <summary>The material as others may use it too: changing its values changes them all.</summary>
    public Material SharedMaterial
    {
        get => material ?? Materials.Sprite;
        set => material = value;
    }

    /// <summary>This renderer's own copy of its material, made on first use. It no longer batches with the others.</summary>
    public Material Material
    {
        get =>
            material is not null && material == ownMaterial
                ? material
                : material = ownMaterial = new Material(SharedMaterial);
        set => material = ownMaterial = value;
    }

    /// <summary>Values laid over those of the material.</summary>
    public PropertyBlock? Properties { get; set; }

    /// <summary>Lets passes such as shadows choose among the renderers that a camera sees.</summary>
    public uint RenderingLayerMask { get; set; } = 1;

    /// <summary>The box around it in the world.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    public virtual Bounds LocalBounds => default;

    /// <summary>Draws it. The painter comes set to this renderer's transform, material and properties.</summary>
    protected abstract void Draw(Painter painter);

    /// <summary>An override must call this, or the renderer is never drawn.</summary>
    protected override void OnEnable() => RenderWorld.Current.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Remove(this);

    internal void Submit(Painter painter)
    {
        painter.Transform = Transform.LocalToWorld;
        painter.Material = SharedMaterial;
        painter.Properties = Properties;
        Draw(painter);
    }
}
