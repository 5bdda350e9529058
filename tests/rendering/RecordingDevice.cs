/*
 * Stands in for a graphics device so that tests can inspect what the pipeline asked for. Targets
 * and programs remember the shape, name and source they were created with, and the device
 * remembers the target and scissor set last. Each draw copies that state into a DrawCall, so later
 * changes do not alter what was recorded. Uploads, clears, viewports and uniforms are ignored.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering.Tests;

/// <summary>A device that draws nothing and remembers what it was asked to draw.</summary>
public sealed class RecordingDevice : IGraphicsDevice
{
    /// <summary>
    /// Stays in force until the next SetTarget, as on a real device, so several draws can share it.
    /// </summary>
    private RenderTextureDescriptor target;
    private PixelRect? scissor;

    public string Name => "Recording";

    public List<DrawCall> Draws { get; } = [];

    public IDeviceTexture CreateTexture(in TextureDescriptor descriptor) => new Resource();

    public IDeviceTarget CreateTarget(in RenderTextureDescriptor descriptor) => new Resource { Shape = descriptor };

    public IDeviceMesh CreateMesh(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices) => new Resource();

    public IDeviceProgram CreateProgram(string name, string source) => new Resource { Pass = name, Source = source };

    /// <summary>
    /// The cast ties the device to targets it created itself; another implementation would throw
    /// here.
    /// </summary>
    public void SetTarget(IDeviceTarget next) => target = ((Resource)next).Shape;

    public void SetViewport(PixelRect area) { }

    public void SetScissor(PixelRect? area) => scissor = area;

    public void Clear(ClearFlags buffers, Color color) { }

    public void Draw(IDeviceProgram program, in RenderState state, IDeviceMesh mesh) => Record((Resource)program);

    public void Draw(IDeviceProgram program, in RenderState state, ReadOnlySpan<QuadVertex> quads) =>
        Record((Resource)program);

    /// <summary>
    /// Both kinds of draw end here. The mesh mark has to be read now, because the pipeline may
    /// reset the global before the frame ends.
    /// </summary>
    private void Record(Resource program) =>
        Draws.Add(
            new DrawCall(program.Pass, program.Source, target, scissor, Shader.Globals.GetFloat("_MarksMeshes") == 1)
        );

    /// <param name="MarksMeshes">Whether meshes were to leave their alpha out when this was drawn.</param>
    public sealed record DrawCall(
        string Pass,
        string Source,
        RenderTextureDescriptor Target,
        PixelRect? Scissor,
        bool MarksMeshes
    )
    {
        /// <summary>
        /// Relies on names that end in a one-digit pass number: "Pellum/Lit, pass 0" gives '0' -
        /// '0' = 0.
        /// </summary>
        public int PassNumber => Pass[^1] - '0';

        /// <summary>
        /// The line break makes this match a whole name, so _MAIN_LIGHT_SHADOWS is not found in a
        /// define of _MAIN_LIGHT_SHADOWS_CASCADE.
        /// </summary>
        public bool Has(string keyword) => Source.Contains($"#define {keyword}\n");
    }

    /// <summary>
    /// One class plays all four roles, since what matters is the data given at creation. Members
    /// that a role does not use keep their defaults.
    /// </summary>
    private sealed class Resource : IDeviceTexture, IDeviceTarget, IDeviceMesh, IDeviceProgram
    {
        public RenderTextureDescriptor Shape { get; init; }
        public string Pass { get; init; } = "";
        public string Source { get; init; } = "";
        public IReadOnlyList<Uniform> Uniforms => [];

        public IDeviceTexture Resolve() => this;

        public void UploadRows(int level, int firstRow, int rowCount, ReadOnlySpan<byte> texels) { }

        public void Upload(int level, ReadOnlySpan<byte> texels) { }

        public void ReadPixels(Span<byte> rgba) { }

        public void Set(int uniform, Vector4 value) { }

        public void Set(int uniform, ReadOnlySpan<Matrix4x4> values) { }

        public void Set(int uniform, IDeviceTexture texture) { }

        public void Dispose() { }
    }
}
