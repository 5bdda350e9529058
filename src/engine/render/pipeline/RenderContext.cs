using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>One camera's frame, as features and passes see it. Commands take effect at once.</summary>
public sealed class RenderContext
{
    private static readonly Color32 White = Color32.From(Color.White);
    private static readonly QuadVertex[] WholeTarget = [Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)];

    private readonly DrawStream stream;
    private readonly Painter painter;

    internal RenderContext(DrawStream stream)
    {
        this.stream = stream;
        painter = new Painter(stream);
    }

    public Camera Camera
    {
        get => painter.Camera;
        internal set => painter.Camera = value;
    }

    public Light? MainLight { get; internal set; }

    /// <summary>The point lights that shine for this camera, in the order of their shader slots.</summary>
    public List<Light> AdditionalLights { get; } = [];

    /// <summary>The rendering layers that the camera draws in this frame; all, unless a feature narrows them.</summary>
    public uint RenderingLayerMask { get; set; }

    /// <summary>The render scale that applies to this camera.</summary>
    public float RenderScale { get; internal set; }

    /// <summary>What the camera draws into. Known once passes run.</summary>
    public RenderTexture CameraColor { get; internal set; } = null!;

    /// <summary>The renderers on the camera's layers, solid ones first.</summary>
    public ReadOnlySpan<Renderer> Renderers => Order.All;

    internal PixelRect CameraArea { get; set; }

    internal Material? Compositor { get; set; }

    internal DrawOrder Order { get; } = new();

    internal List<RenderPass> Passes { get; } = [];

    /// <summary>Passes at the same point run in the order in which they were added.</summary>
    public void Enqueue(RenderPass pass)
    {
        var index = Passes.Count;
        while (index > 0 && Passes[index - 1].Point > pass.Point)
            index--;
        Passes.Insert(index, pass);
    }

    public void SetTarget(RenderTexture target, PixelRect? area = null) =>
        stream.SetTarget(target, area ?? target.Area);

    public void Clear(ClearFlags buffers, Color color) => stream.Clear(buffers, color);

    public void SetViewProjection(in Matrix4x4 view, in Matrix4x4 projection) =>
        stream.SetViewProjection(view * projection);

    /// <summary>Limits drawing to these pixels of the camera's image, until it is lifted or the camera is done.</summary>
    public void SetScissor(PixelRect? area) => stream.Scissor = area;

    /// <summary>Draws those passes of the renderers' shaders that have this tag.</summary>
    public void DrawRenderers(
        string passTag,
        ReadOnlySpan<Renderer> renderers,
        int layerMask = ~0,
        uint renderingLayerMask = uint.MaxValue
    )
    {
        stream.PassTag = passTag;
        foreach (var renderer in renderers)
        {
            if (
                (layerMask & (1 << renderer.SceneObject.Layer)) != 0
                && (renderingLayerMask & renderer.RenderingLayerMask) != 0
            )
                painter.Draw(renderer);
        }
        painter.Flush();
    }

    /// <summary>Draws a mesh that no renderer carries, with one pass of a material or with its forward passes.</summary>
    public void DrawMesh(Mesh mesh, in Matrix4x4 toWorld, Material material, int? pass = null)
    {
        stream.PassTag = ShaderPass.Forward;
        stream.DrawMesh(mesh, toWorld, material, null, pass is { } only ? material.Shader.Passes[only] : null);
    }

    /// <summary>Covers the current target with one pass of a material, or with all of them in turn.</summary>
    public void DrawFullScreen(Material material, int? pass = null, PropertyBlock? properties = null)
    {
        var passes = material.Shader.Passes;
        foreach (var each in pass is { } only ? passes.Slice(only, 1) : passes)
            stream.DrawQuads(WholeTarget, material, properties, each);
    }

    /// <summary>Draws the material over the whole destination, with the source as the global "_MainTex".</summary>
    public void Blit(
        Texture source,
        RenderTexture destination,
        Material material,
        int? pass = null,
        PropertyBlock? properties = null
    )
    {
        Shader.Globals.SetTexture(ShaderProperties.MainTexture, source);
        SetTarget(destination);
        DrawFullScreen(material, pass, properties);

        // Left in place, it would be painted on every mesh that has no texture of its own.
        Shader.Globals.SetTexture(ShaderProperties.MainTexture, null);
    }

    /// <summary>
    /// Has the camera's finished image pass through a material, as its "_MainTex", on the way into the picture. That
    /// saves a full-screen pass; the material needs two passes, one that replaces and one that lies over its target.
    /// </summary>
    public void CompositeWith(Material material) => Compositor = material;

    internal void ReturnToCamera()
    {
        SetTarget(CameraColor, CameraArea);
        SetViewProjection(Camera.ViewMatrix, Camera.ProjectionMatrix);
    }

    private static QuadVertex Corner(float u, float v) =>
        new(new Vector3(2 * u - 1, 2 * v - 1, 0), new Vector2(u, v), White, default);
}
