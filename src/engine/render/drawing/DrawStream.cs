/*
 * Carries each draw from the renderer to the device. SetTarget has to come first, since clearing
 * and drawing use the target, and SetViewProjection has to precede draws and projections. Each
 * pass of a draw then goes through Prepare, which counts it and settles depth and scissor, and
 * Bind, which picks the program and fills its uniforms. A postponed depth clear is flagged on the
 * target texture itself, so it outlasts a switch to another target.
 */
using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>The one way to the device: it knows the current target and view, binds shader values and counts the draws.</summary>
internal sealed class DrawStream(IGraphicsDevice device, DeviceResources resources, PropertyBlock globals)
{
    /// <summary>
    /// Shared by all draws: the matrices are rewritten for each mesh or quad batch and read back in
    /// Bind.
    /// </summary>
    private readonly PropertyBlock objectValues = new();
    private RenderTexture? target;
    private Matrix4x4 viewProjection;

    public RenderStats Stats { get; set; }

    public PixelRect Area { get; private set; }

    /// <summary>Only the shader passes with this tag are drawn.</summary>
    public string PassTag { get; set; } = ShaderPass.Forward;

    /// <summary>Set by passes, within <see cref="Area"/>.</summary>
    public PixelRect? Scissor { get; set; }

    /// <summary>Set by the renderer that is drawing, in pixels of the target.</summary>
    public PixelRect? Clip { get; set; }

    /// <summary>
    /// Scissor and Clip are not reset here and carry over to the new target.
    /// </summary>
    public void SetTarget(RenderTexture texture, PixelRect area)
    {
        (target, Area) = (texture, area);
        device.SetTarget(resources.TargetOf(texture));
        device.SetViewport(area);
    }

    public void SetViewProjection(in Matrix4x4 matrix)
    {
        // Kept here for culling and projecting on the CPU, and in the globals for the shaders.
        viewProjection = matrix;
        globals.SetMatrix(ShaderProperties.ViewProjection, matrix);
    }

    public void Clear(ClearFlags buffers, Color color)
    {
        // A viewport does not limit a clear in OpenGL, so the scissor confines it to Area. Prepare
        // sets the scissor anew for the next draw.
        device.SetScissor(Area == target!.Area ? null : Area);
        // Premultiplied like the art: (1, 0.5, 0) at alpha 0.5 clears to (0.5, 0.25, 0, 0.5).
        device.Clear(buffers, new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A));
        // Clearing part of the target leaves a postponed clear pending, because the rest still
        // holds old depth.
        if ((buffers & ClearFlags.Depth) != 0 && Area == target.Area)
            target.AwaitsDepthClear = false;
    }

    /// <summary>Most cameras show only sprites. Until a draw needs depth or stencil, neither is cleared or tested.</summary>
    public void ClearDepthWhenNeeded() => target!.AwaitsDepthClear = true;

    /// <summary>Roughly the share of the view that a quad covers.</summary>
    public float CoverageOf(ReadOnlySpan<QuadVertex> quad)
    {
        // Clip space runs from -1 to 1 both ways, so its area is 2 * 2. A quad that fills the view
        // has edges (2, 0) and (0, 2), whose cross product of 4 gives 1. Parts outside the view
        // count too, so the result can exceed 1.
        const float AreaOfClipSpace = 4;
        var (corner, next, last) = (Project(quad[0].Position), Project(quad[1].Position), Project(quad[3].Position));
        return Math.Abs(Contours.Cross(next - corner, last - corner)) / AreaOfClipSpace;
    }

    public PixelRect PixelsOf(Rect rect, in Matrix4x4 toWorld)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        // All four corners are needed, since under rotation any of them may be the outermost.
        foreach (
            var corner in (ReadOnlySpan<Vector2>)[rect.Min, rect.Max, new(rect.X, rect.Max.Y), new(rect.Max.X, rect.Y)]
        )
        {
            var projected = Project(Vector3.Transform(corner.WithZ(), toWorld));
            // Clamping keeps the result within Area. Projected x from -0.5 to 3 becomes 0.25 to 1,
            // which is pixels 300 to 900 in an Area 800 wide that starts at 100.
            var fraction = Vector2.Clamp((projected + Vector2.One) / 2, Vector2.Zero, Vector2.One);
            (min, max) = (Vector2.Min(min, fraction), Vector2.Max(max, fraction));
        }
        return Area.Portion(Rect.FromMinMax(min, max));
    }

    public void DrawQuads(ReadOnlySpan<QuadVertex> quads, Material material, PropertyBlock? values)
    {
        // Quad vertices are already in world space.
        objectValues.SetMatrix(ShaderProperties.ObjectToWorld, Matrix4x4.Identity);
        foreach (var pass in material.Shader.Passes)
        {
            if (pass.Tag == PassTag && pass.IsWantedBy(material))
                DrawQuads(quads, material, values, pass);
        }
    }

    /// <summary>
    /// Draws the given pass without checking PassTag or whether the material wants it.
    /// </summary>
    public void DrawQuads(ReadOnlySpan<QuadVertex> quads, Material material, PropertyBlock? values, ShaderPass pass)
    {
        // Four vertices make two triangles, so 8 vertices count as 4.
        var state = Prepare(pass.StateFor(material), quads.Length / 2);
        device.Draw(Bind(pass, material, values), state, quads);
    }

    public void DrawMesh(
        Mesh mesh,
        in Matrix4x4 toWorld,
        Material material,
        PropertyBlock? values,
        ShaderPass? only = null
    )
    {
        // A matrix without an inverse, such as one with a scale of 0, flattens the mesh and leaves
        // no way to transform normals. Skipped meshes do not enter Stats.
        if (
            mesh.Indices.IsEmpty
            || IsOutOfView(mesh.Bounds, toWorld * viewProjection)
            || !Matrix4x4.Invert(toWorld, out var toLocal)
        )
            return;

        objectValues.SetMatrix(ShaderProperties.ObjectToWorld, toWorld);
        // The inverse transpose keeps normals perpendicular under uneven scale: where x is
        // stretched by 2, a normal's x is halved.
        objectValues.SetMatrix(ShaderProperties.NormalToWorld, Matrix4x4.Transpose(toLocal));
        foreach (var pass in material.Shader.Passes)
        {
            // A pass asked for by name is drawn whatever its tag; otherwise tag and material
            // decide.
            if (only is null ? pass.Tag != PassTag || !pass.IsWantedBy(material) : pass != only)
                continue;

            var state = Prepare(pass.StateFor(material), mesh.Indices.Length / 3);
            // Mirroring, such as a scale of (-1, 1, 1), reverses the winding, so the culled side
            // has to be swapped.
            if (state.Cull != CullMode.Off && toWorld.GetDeterminant() < 0)
                state = state with { Cull = state.Cull == CullMode.Back ? CullMode.Front : CullMode.Back };
            device.Draw(Bind(pass, material, values), state, resources.MeshOf(mesh));
        }
    }

    /// <summary>
    /// True only if all corners lie beyond the same side of the view. Near and far planes are not
    /// tested, and a box outside without being wholly beyond one side is still drawn.
    /// </summary>
    private static bool IsOutOfView(Bounds box, in Matrix4x4 toClip)
    {
        const int Corners = 8;
        var nearestToInside = Vector4.NegativeInfinity;
        for (var i = 0; i < Corners; i++)
        {
            // The bits of i choose min or max per axis: 5 takes max x, min y and max z.
            var corner = Vector4.Transform(box.Min + box.Size * new Vector3(i & 1, (i >> 1) & 1, i >> 2), toClip);
            // Each component is the largest w + x, w - x, w + y or w - y so far. If w is 1 and x
            // runs from 1.5 to 2, w - x peaks at -0.5, so the box is out of view.
            nearestToInside = Vector4.Max(
                nearestToInside,
                new Vector4(corner.X, -corner.X, corner.Y, -corner.Y) + new Vector4(corner.W)
            );
        }
        return Vector4.Min(nearestToInside, Vector4.Zero) != Vector4.Zero;
    }

    private Vector2 Project(Vector3 world)
    {
        // For an orthographic view w is 1 and the division changes nothing.
        var clip = Vector4.Transform(world, viewProjection);
        return clip.AsVector2() / clip.W;
    }

    private RenderState Prepare(RenderState state, int triangles)
    {
        Stats = new RenderStats(Stats.DrawCalls + 1, Stats.Triangles + triangles);
        // The first draw that writes depth or uses stencil pays for the postponed clear, over the
        // whole target rather than just Area.
        if (target!.AwaitsDepthClear && (state.DepthWrite || state.UsesStencil))
        {
            device.SetScissor(null);
            device.Clear(ClearFlags.Depth, Color.Clear);
            target.AwaitsDepthClear = false;
        }
        else if (target.AwaitsDepthClear)
            state = state with { DepthTest = CompareFunction.Always };

        // Scissor counts from Area's corner and Clip from the target's, so Scissor is shifted
        // before they are intersected. With neither set, the draw is unrestricted.
        var scissor = Scissor is { } wanted ? wanted with { X = wanted.X + Area.X, Y = wanted.Y + Area.Y } : Scissor;
        device.SetScissor(Clip is { } clip ? scissor?.Intersect(clip) ?? clip : scissor);
        return state;
    }

    private IDeviceProgram Bind(ShaderPass pass, Material material, PropertyBlock? values)
    {
        var program = resources.ProgramOf(pass, globals.Keywords | material.Keywords | (values?.Keywords ?? 0));
        // Earlier sources win: the renderer's own values, then the material, the object's matrices
        // and the globals. Without own values the material simply stands twice.
        ReadOnlySpan<PropertyBlock> sources = [values ?? material, material, objectValues, globals];
        var uniforms = program.Uniforms;
        for (var i = 0; i < uniforms.Count; i++)
        {
            var (property, kind) = uniforms[i];
            var source = FirstWith(property, kind, sources);
            if (kind == UniformKind.Vector)
                program.Set(i, source.GetVector(property));
            else if (kind == UniformKind.Matrix)
                program.Set(i, source.GetMatrices(property));
            else
                program.Set(i, resources.TextureOf(source.GetTexture(property) ?? Texture2D.White));
        }
        return program;
    }

    private static PropertyBlock FirstWith(
        ShaderProperty property,
        UniformKind kind,
        ReadOnlySpan<PropertyBlock> sources
    )
    {
        foreach (var source in sources)
        {
            if (source.Has(property, kind))
                return source;
        }
        // When no source has the property, the globals answer for it.
        return sources[^1];
    }
}
