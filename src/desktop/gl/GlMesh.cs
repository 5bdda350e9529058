using System.Runtime.CompilerServices;
using Pellum.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Pellum.Desktop;

/// <summary>A vertex array with its two buffers. Attribute locations are those that content/shaders/include declares.</summary>
internal sealed class GlMesh : IDeviceMesh
{
    private const int Bytes = 0;

    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;

    private GlMesh(GL gl, ReadOnlySpan<int> indices)
    {
        this.gl = gl;
        IndexCount = indices.Length;
        (vertexArray, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, indexBuffer);
        gl.BufferData(GLEnum.ElementArrayBuffer, indices, GLEnum.StaticDraw);
    }

    public int IndexCount { get; private set; }

    public static GlMesh Create(GL gl, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        var mesh = new GlMesh(gl, indices);
        gl.BufferData(GLEnum.ArrayBuffer, vertices, GLEnum.StaticDraw);
        mesh.Describe<MeshVertex>((0, 3), (3, 3), (1, 2), (2, Bytes), (4, 3));
        return mesh;
    }

    /// <summary>
    /// A mesh whose vertices are replaced for every draw. Its vertex buffer keeps the size of the largest draw, so that
    /// each draw writes into it rather than having the driver make a buffer of the new size and free the old one.
    /// </summary>
    public static unsafe GlMesh ForQuads(GL gl)
    {
        var largestDraw = (nuint)(4 * QuadVertex.MaxQuadsPerDraw * Unsafe.SizeOf<QuadVertex>());
        int[] corners = [0, 1, 2, 0, 2, 3];
        var indices = Enumerable
            .Range(0, QuadVertex.MaxQuadsPerDraw)
            .SelectMany(quad => corners.Select(corner => 4 * quad + corner));
        var mesh = new GlMesh(gl, [.. indices]);
        gl.BufferData(GLEnum.ArrayBuffer, largestDraw, null, GLEnum.StreamDraw);
        mesh.Describe<QuadVertex>((0, 3), (1, 2), (2, Bytes), (3, Bytes));
        return mesh;
    }

    public void Replace(ReadOnlySpan<QuadVertex> quads)
    {
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        gl.BufferSubData(GLEnum.ArrayBuffer, 0, quads);
        IndexCount = quads.Length / 4 * 6;
    }

    public unsafe void Draw()
    {
        gl.BindVertexArray(vertexArray);
        gl.DrawElements(GLEnum.Triangles, (uint)IndexCount, GLEnum.UnsignedInt, null);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffers([vertexBuffer, indexBuffer]);
    }

    /// <param name="fields">In the vertex's order: each field's location, and its count of floats or four <see cref="Bytes"/>.</param>
    private void Describe<TVertex>(params ReadOnlySpan<(int Location, int Floats)> fields)
    {
        var stride = (uint)Unsafe.SizeOf<TVertex>();
        nint offset = 0;
        foreach (var (location, floats) in fields)
        {
            gl.EnableVertexAttribArray((uint)location);
            if (floats == Bytes)
                gl.VertexAttribPointer((uint)location, 4, GLEnum.UnsignedByte, normalized: true, stride, offset);
            else
                gl.VertexAttribPointer((uint)location, floats, GLEnum.Float, normalized: false, stride, offset);
            offset += Math.Max(floats, 1) * sizeof(float);
        }
    }
}
