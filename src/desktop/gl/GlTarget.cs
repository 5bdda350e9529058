/*
 * Lets the engine draw into a texture. Without multisampling, drawing goes straight into the
 * texture's framebuffer; with it, drawing goes into renderbuffers in a second framebuffer, and
 * Resolve copies the result into the texture. GlDevice calls NoteDrawing after a clear or a draw,
 * which is how Resolve knows whether a copy is due.
 */
using Pellum.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Pellum.Desktop;

/// <summary>A framebuffer around a texture. A multisampled one draws into buffers of its own and resolves on demand.</summary>
internal sealed class GlTarget : IDeviceTarget
{
    private readonly GlDevice device;
    private readonly GL gl;
    private readonly GlTexture texture;
    private readonly List<uint> renderbuffers = [];
    private readonly uint textureFramebuffer;
    private bool isResolved = true;

    public GlTarget(GlDevice device, in RenderTextureDescriptor descriptor)
    {
        (this.device, gl) = (device, device.Gl);
        Area = new PixelRect(0, 0, descriptor.Width, descriptor.Height);
        texture = new GlTexture(device, new TextureDescriptor(descriptor.Width, descriptor.Height, descriptor.Format));
        // No texels are given: this only sets aside the storage that the framebuffer needs to be
        // complete.
        texture.Upload(0, []);

        var isShadowMap = descriptor.Format == TextureFormat.ShadowMap;
        Framebuffer = textureFramebuffer = BindNewFramebuffer();
        gl.FramebufferTexture(
            GLEnum.Framebuffer,
            isShadowMap ? GLEnum.DepthAttachment : GLEnum.ColorAttachment0,
            texture.Handle,
            0
        );
        if (isShadowMap)
        {
            // With no colour attachment, OpenGL 3.3 counts the framebuffer as incomplete unless
            // both are off.
            gl.DrawBuffer(GLEnum.None);
            gl.ReadBuffer(GLEnum.None);
        }
        else
            AttachBuffers(descriptor);

        var status = gl.CheckFramebufferStatus(GLEnum.Framebuffer);
        // Building changed the binding, so the device's target is bound again, even when the check
        // fails.
        device.RestoreTarget();
        if (status != GLEnum.FramebufferComplete)
            throw new NotSupportedException($"The graphics driver cannot draw into {descriptor}: {status}.");
    }

    public PixelRect Area { get; }

    /// <summary>The framebuffer to draw into.</summary>
    public uint Framebuffer { get; private set; }

    public void NoteDrawing() => isResolved = Framebuffer == textureFramebuffer;

    public IDeviceTexture Resolve()
    {
        if (!isResolved)
            device.Copy(Framebuffer, textureFramebuffer, Area);
        isResolved = true;
        return texture;
    }

    public void ReadPixels(Span<byte> rgba)
    {
        // OpenGL cannot read pixels from a multisampled framebuffer. The span needs 4 bytes a
        // pixel: 32 for 4 by 2.
        Resolve();
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, textureFramebuffer);
        gl.ReadPixels(0, 0, (uint)Area.Width, (uint)Area.Height, GLEnum.Rgba, GLEnum.UnsignedByte, rgba);
    }

    public void Dispose()
    {
        // Comes first, so that the device lets go of the framebuffer before it is deleted.
        device.Forget(this);
        // Without multisampling both names are the same, and OpenGL ignores the second.
        gl.DeleteFramebuffers([Framebuffer, textureFramebuffer]);
        renderbuffers.ForEach(gl.DeleteRenderbuffer);
        texture.Dispose();
    }

    private void AttachBuffers(in RenderTextureDescriptor descriptor)
    {
        // A wish for 8 samples becomes 4 on a driver that allows 4, and 1 or less means no second
        // framebuffer.
        var samples = Math.Min(descriptor.Samples, gl.GetInteger(GLEnum.MaxSamples));
        if (samples > 1)
        {
            Framebuffer = BindNewFramebuffer();
            Attach(GLEnum.ColorAttachment0, descriptor.Format.ToGl().Storage, samples);
        }

        // Goes to the framebuffer bound last, the one drawn into. 0 samples match the texture
        // beside it; 1 may give a multisampled buffer, and mixing the two is incomplete.
        if (descriptor.HasDepth)
            Attach(GLEnum.DepthStencilAttachment, InternalFormat.Depth24Stencil8, samples > 1 ? samples : 0);
    }

    private uint BindNewFramebuffer()
    {
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        return framebuffer;
    }

    private void Attach(GLEnum attachment, InternalFormat storage, int samples)
    {
        var buffer = gl.GenRenderbuffer();
        renderbuffers.Add(buffer);
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(
            GLEnum.Renderbuffer,
            (uint)samples,
            storage,
            (uint)Area.Width,
            (uint)Area.Height
        );
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
