using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>All that the renderer asks of a GPU. Pixel rows count from the bottom; front faces wind clockwise.</summary>
public interface IGraphicsDevice
{
    string Name { get; }

    IDeviceTexture CreateTexture(in TextureDescriptor descriptor);

    IDeviceTarget CreateTarget(in RenderTextureDescriptor descriptor);

    IDeviceMesh CreateMesh(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices);

    /// <summary>Compiles GLSL that holds both stages, told apart by the symbols VERTEX and FRAGMENT.</summary>
    IDeviceProgram CreateProgram(string name, string source);

    void SetTarget(IDeviceTarget target);

    void SetViewport(PixelRect area);

    void SetScissor(PixelRect? area);

    void Clear(ClearFlags buffers, Color color);

    void Draw(IDeviceProgram program, in RenderState state, IDeviceMesh mesh);

    /// <summary>Draws four vertices to a quad, at most <see cref="QuadVertex.MaxQuadsPerDraw"/> quads.</summary>
    void Draw(IDeviceProgram program, in RenderState state, ReadOnlySpan<QuadVertex> quads);
}

/// <summary>A texture on the GPU.</summary>
public interface IDeviceTexture : IDisposable
{
    /// <summary>With no texels, the level is only allocated.</summary>
    void Upload(int level, ReadOnlySpan<byte> texels);

    /// <summary>Fills some rows of a level that has been allocated.</summary>
    void UploadRows(int level, int firstRow, int rowCount, ReadOnlySpan<byte> texels);
}

/// <summary>Buffers on the GPU that can be drawn into.</summary>
public interface IDeviceTarget : IDisposable
{
    /// <summary>What has been drawn so far, with its samples resolved.</summary>
    IDeviceTexture Resolve();

    /// <summary>Copies out 8-bit RGBA, bottom row first.</summary>
    void ReadPixels(Span<byte> rgba);
}

/// <summary>Vertices and indices on the GPU.</summary>
public interface IDeviceMesh : IDisposable;

/// <summary>A compiled shader variant. Values are set by their place in <see cref="Uniforms"/>.</summary>
public interface IDeviceProgram : IDisposable
{
    IReadOnlyList<Uniform> Uniforms { get; }

    void Set(int uniform, Vector4 value);

    void Set(int uniform, ReadOnlySpan<Matrix4x4> values);

    void Set(int uniform, IDeviceTexture texture);
}

/// <summary>A value that a compiled program reads.</summary>
public readonly record struct Uniform(ShaderProperty Property, UniformKind Kind);

public enum UniformKind
{
    Vector,
    Matrix,
    Texture,
}

[Flags]
public enum ClearFlags
{
    Nothing = 0,
    Color = 1,

    /// <summary>Depth and stencil.</summary>
    Depth = 2,
    All = Color | Depth,
}
