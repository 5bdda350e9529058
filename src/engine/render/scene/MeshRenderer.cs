/*
 * Passes its mesh to the painter, which Submit has already given the transform and material;
 * without a mesh it draws nothing and has default bounds.
 */
namespace Pellum.Engine.Rendering;

/// <summary>Shows a mesh with one material.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshRenderer() { }

    public MeshRenderer(Mesh mesh, Material material) => (Mesh, SharedMaterial) = (mesh, material);

    public Mesh? Mesh { get; set; }

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    protected override void Draw(Painter painter)
    {
        if (Mesh is not null)
            painter.DrawMesh(Mesh);
    }
}
