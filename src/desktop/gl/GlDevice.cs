/*
 * Carries out the engine's drawing calls on one OpenGL context and remembers the target, scissor,
 * program, render state and bound textures, so that repeated settings need not be sent again. A
 * draw selects its program, applies its state, draws the mesh and tells the current target that
 * its contents have changed. GlProgram, GlTarget and GlTexture work on the same context, so code
 * that alters it must update the record here or put the context back afterwards.
 */
using Pellum.Engine;
using Pellum.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Pellum.Desktop;

/// <summary>The graphics device, on the OpenGL 3.3 core context that is current.</summary>
internal sealed class GlDevice : IGraphicsDevice
{
    private const uint WindowFramebuffer = 0;

    private readonly GlMesh quadMesh;
    /// <summary>
    /// Null stands for the window, whose framebuffer is bound in its place.
    /// </summary>
    private GlTarget? target;
    private GlProgram? program;
    /// <summary>
    /// Null means that the context's state is not known, so the next draw sets all of it.
    /// </summary>
    private RenderState? state;
    private PixelRect? scissor;

    public GlDevice(GL gl)
    {
        Gl = gl;
        Name = gl.GetStringS(StringName.Renderer);
        quadMesh = GlMesh.ForQuads(gl);
        // Clockwise triangles are the front ones here, against OpenGL's default, and the culling
        // in Apply counts on it.
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Disable(EnableCap.Dither);
        // Texture rows are read as packed without padding: three Rgb24 texels take 9 bytes, where
        // the default alignment of 4 would step 12 for each row.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
    }

    public GL Gl { get; }

    /// <summary>The texture on each unit, so that a draw does not bind again what is bound already.</summary>
    public uint[] BoundTextures { get; } = new uint[(int)(TextureUnit.Texture31 - TextureUnit.Texture0) + 1];

    public string Name { get; }

    public IDeviceTexture CreateTexture(in TextureDescriptor descriptor) => new GlTexture(this, descriptor);

    public IDeviceTarget CreateTarget(in RenderTextureDescriptor descriptor) => new GlTarget(this, descriptor);

    public IDeviceMesh CreateMesh(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices) =>
        GlMesh.Create(Gl, vertices, indices);

    public IDeviceProgram CreateProgram(string name, string source) => new GlProgram(this, name, source);

    public void SetTarget(IDeviceTarget next)
    {
        if (target == next)
            return;

        target = (GlTarget)next;
        RestoreTarget();
    }

    public void SetViewport(PixelRect area) => Gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);

    public void SetScissor(PixelRect? area)
    {
        if (scissor == area)
            return;

        scissor = area;
        Switch(EnableCap.ScissorTest, area is not null);
        // A negative size would become a huge number as a uint, so it counts as 0 and nothing is
        // drawn.
        if (area is { } pixels)
            Gl.Scissor(pixels.X, pixels.Y, (uint)Math.Max(pixels.Width, 0), (uint)Math.Max(pixels.Height, 0));
    }

    public void Clear(ClearFlags buffers, Color color)
    {
        // The write masks hold for clearing too.
        state = null;
        Gl.ColorMask(true, true, true, true);
        Gl.DepthMask(true);
        Gl.ClearColor(color.R, color.G, color.B, color.A);
        Gl.Clear(
            ((buffers & ClearFlags.Color) != 0 ? ClearBufferMask.ColorBufferBit : 0)
                | (
                    (buffers & ClearFlags.Depth) != 0
                        ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit
                        : 0
                )
        );
        target?.NoteDrawing();
    }

    public void Draw(IDeviceProgram with, in RenderState wanted, IDeviceMesh mesh)
    {
        Use((GlProgram)with);
        Apply(wanted);
        ((GlMesh)mesh).Draw();
        target?.NoteDrawing();
    }

    public void Draw(IDeviceProgram with, in RenderState wanted, ReadOnlySpan<QuadVertex> quads)
    {
        // Overwrites the shared mesh from its start, so a call may hold no more than
        // QuadVertex.MaxQuadsPerDraw quads; 8 vertices make 2 quads and 12 indices.
        quadMesh.Replace(quads);
        Draw(with, wanted, quadMesh);
    }

    public void CopyToWindow(IDeviceTarget source, PixelRect destination) =>
        Copy(((GlTarget)source).Framebuffer, WindowFramebuffer, destination);

    /// <summary>Scales a picture drawn smaller than its place in the window up to fill it, smoothly.</summary>
    public void CopyToWindow(IDeviceTarget source, (int Width, int Height) size, PixelRect destination) =>
        Blit(((GlTarget)source).Framebuffer, size, WindowFramebuffer, destination);

    /// <summary>Copies a whole framebuffer, which is as large as the area, into that area of another.</summary>
    public void Copy(uint from, uint to, PixelRect area) => Blit(from, (area.Width, area.Height), to, area);

    private void Blit(uint from, (int Width, int Height) size, uint to, PixelRect area)
    {
        // The scissor test would clip the blit as well, so it is lifted for the copy and then put
        // back.
        var outerScissor = scissor;
        var (x, y, width, height) = area;
        SetScissor(null);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        // Equal sizes are copied texel for texel; 640 by 360 into 1280 by 720 is blended linearly.
        Gl.BlitFramebuffer(
            0,
            0,
            size.Width,
            size.Height,
            x,
            y,
            x + width,
            y + height,
            ClearBufferMask.ColorBufferBit,
            (size.Width, size.Height) == (width, height) ? GLEnum.Nearest : GLEnum.Linear
        );
        SetScissor(outerScissor);
        // Both framebuffer bindings were changed past the record, so the current target is bound
        // again.
        RestoreTarget();
    }

    /// <summary>Some systems swap only while the window's own framebuffer is bound.</summary>
    public void ReleaseTarget()
    {
        target = null;
        RestoreTarget();
    }

    public void RestoreTarget() => Gl.BindFramebuffer(GLEnum.Framebuffer, target?.Framebuffer ?? WindowFramebuffer);

    /// <summary>
    /// A disposed target that is still current gives way to the window; otherwise RestoreTarget
    /// would later bind a deleted framebuffer.
    /// </summary>
    public void Forget(GlTarget disposed)
    {
        if (target == disposed)
            ReleaseTarget();
    }

    public void Use(GlProgram next)
    {
        if (program != next)
            Gl.UseProgram((program = next).Handle);
    }

    private void Apply(in RenderState wanted)
    {
        if (state == wanted)
            return;

        state = wanted;
        var (source, destination) = wanted.Blend.ToGl();
        Switch(EnableCap.Blend, wanted.Blend != BlendMode.Off);
        Gl.BlendFunc(source, destination);
        Gl.ColorMask(wanted.ColorWrite, wanted.ColorWrite, wanted.ColorWrite, wanted.ColorWrite);

        Switch(EnableCap.CullFace, wanted.Cull != CullMode.Off);
        Gl.CullFace(wanted.Cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);

        // OpenGL writes depth only while the depth test is on, so a state that writes with Always
        // still needs it.
        Switch(EnableCap.DepthTest, wanted.DepthWrite || wanted.DepthTest != CompareFunction.Always);
        Gl.DepthFunc(wanted.DepthTest.ToGl());
        Gl.DepthMask(wanted.DepthWrite);

        Switch(EnableCap.StencilTest, wanted.UsesStencil);
        Gl.StencilFunc(wanted.StencilTest.ToGl(), wanted.StencilReference, byte.MaxValue);
        // The reference is written only where both the stencil and the depth test pass.
        Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, wanted.StencilWrite ? StencilOp.Replace : StencilOp.Keep);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }
}
