/*
 * Builds a shader program from one source text that holds both stages, then lists its active
 * uniforms by index. That index is what the setters take: it finds a slot with the uniform's
 * location, type, texture unit and last value. Vectors and matrices go to the program in use, so
 * their setters first make this one current through the device; textures are bound to the unit
 * that Reflect gave their sampler.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Pellum.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Pellum.Desktop;

/// <summary>A linked shader program. It remembers its vectors, so that unchanged ones are not sent again.</summary>
internal sealed class GlProgram : IDeviceProgram
{
    private const string VertexPrelude = "#version 330 core\n#define VERTEX\n#define VARYING out\n";
    private const string FragmentPrelude =
        "#version 330 core\n#define FRAGMENT\n#define VARYING in\nout vec4 fragment;\n";

    private readonly GlDevice device;
    private readonly GL gl;
    private readonly Slot[] slots;

    public GlProgram(GlDevice device, string name, string source)
    {
        (this.device, gl) = (device, device.Gl);
        Handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, name, VertexPrelude + source);
        Attach(ShaderType.FragmentShader, name, FragmentPrelude + source);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, GLEnum.LinkStatus) == 0)
            throw new InvalidDataException($"The shader {name} does not link: {gl.GetProgramInfoLog(Handle)}");

        // Reflect sets the sampler uniforms, and those go to the program in use.
        device.Use(this);
        slots = new Slot[gl.GetProgram(Handle, GLEnum.ActiveUniforms)];
        var uniforms = new Uniform[slots.Length];
        var textureUnits = 0;
        for (var i = 0; i < slots.Length; i++)
            uniforms[i] = Reflect(i, ref textureUnits);
        Uniforms = uniforms;
    }

    public uint Handle { get; }

    public IReadOnlyList<Uniform> Uniforms { get; }

    public void Set(int uniform, Vector4 value)
    {
        ref var slot = ref slots[uniform];
        // A new slot holds zero, which is what linking gives a uniform without an initialiser, so
        // setting zero first sends nothing.
        if (slot.Value == value)
            return;

        slot.Value = value;
        device.Use(this);
        if (slot.Type == UniformType.Float)
            gl.Uniform1(slot.Location, value.X);
        else if (slot.Type == UniformType.FloatVec2)
            gl.Uniform2(slot.Location, value.X, value.Y);
        else if (slot.Type == UniformType.FloatVec3)
            gl.Uniform3(slot.Location, value.X, value.Y, value.Z);
        else if (slot.Type == UniformType.FloatVec4)
            gl.Uniform4(slot.Location, value.X, value.Y, value.Z, value.W);
        else
            gl.Uniform1(slot.Location, (int)value.X);
    }

    // Rows that multiply a vector on their left lie in memory exactly like GLSL's columns, so nothing is transposed.
    public void Set(int uniform, ReadOnlySpan<Matrix4x4> values)
    {
        ref var slot = ref slots[uniform];
        // Only a lone matrix is remembered. After A, then A with B, a lone A is sent again, as the
        // slot no longer holds one.
        if (values.Length == 1 && slot.HasMatrix && slot.Matrix == values[0])
            return;

        (slot.Matrix, slot.HasMatrix) = (values.Length == 1 ? values[0] : default, values.Length == 1);
        device.Use(this);
        gl.UniformMatrix4(
            slots[uniform].Location,
            (uint)values.Length,
            false,
            MemoryMarshal.Cast<Matrix4x4, float>(values)
        );
    }

    public void Set(int uniform, IDeviceTexture texture) =>
        ((GlTexture)texture).Bind(TextureUnit.Texture0 + slots[uniform].TextureUnit);

    public void Dispose() => gl.DeleteProgram(Handle);

    private void Attach(ShaderType stage, string name, string source)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, GLEnum.CompileStatus) == 0)
            throw new InvalidDataException($"The shader {name} does not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(Handle, shader);
        // An attached shader is only marked here, and goes when the program is deleted.
        gl.DeleteShader(shader);
    }

    private Uniform Reflect(int index, ref int textureUnits)
    {
        // An array is reported as name[0] and is known here by its bare name, whose location is
        // that of its first element.
        var name = gl.GetActiveUniform(Handle, (uint)index, out _, out var type).Split('[')[0];
        var kind = type switch
        {
            UniformType.FloatMat4 => UniformKind.Matrix,
            UniformType.Sampler2D or UniformType.Sampler2DShadow => UniformKind.Texture,
            _ => UniformKind.Vector,
        };

        slots[index] = new Slot(gl.GetUniformLocation(Handle, name), type, textureUnits);
        // Samplers take units 0, 1, 2 and so on in uniform order. GlTexture does its own work on
        // unit 15, so a program's samplers must stay below that.
        if (kind == UniformKind.Texture)
            gl.Uniform1(slots[index].Location, textureUnits++);
        return new Uniform(name, kind);
    }

    private record struct Slot(int Location, UniformType Type, int TextureUnit, Vector4 Value = default)
    {
        public Matrix4x4 Matrix;
        public bool HasMatrix;
    }
}
