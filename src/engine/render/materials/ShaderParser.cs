/*
 * Turns the text of a shader into a Shader in one run over its lines. Parse makes a parser for the
 * one file, Include offers each line to TakeDirective, and whatever that turns down is kept as
 * GLSL in the current section. The first section holds what all passes share, and each #pass
 * starts a new section with a copy of it. Build makes the passes from the sections after the
 * first.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Pellum.Engine.Rendering;

/// <summary>
/// Reads a shader file: GLSL with the directives <c>#shader</c>, <c>#queue</c>, <c>#property</c>, <c>#include</c>,
/// <c>#pass</c>, <c>#blend</c>, <c>#cull</c>, <c>#ztest</c>, <c>#zwrite</c>, <c>#colorwrite</c> and <c>#requires</c>.
/// Code and state before the first pass belong to every pass.
/// </summary>
internal sealed class ShaderParser(Func<string, string> readFile)
{
    private readonly PropertyBlock defaults = new();
    private readonly List<Section> sections = [new("")];
    private string? name;
    private int queue = Material.OpaqueQueue;

    private Section Current => sections[^1];

    public static Shader Parse(string file, Func<string, string> readFile)
    {
        var parser = new ShaderParser(readFile);
        try
        {
            parser.Include(file);
            return parser.Build();
        }
        catch (Exception error) when (error is FormatException or ArgumentException or IOException)
        {
            // Unknown enum names, malformed numbers and unreadable files all end up here. The
            // message names the outer file, even if the fault lies in one it includes.
            throw new InvalidDataException($"The shader {file} is broken: {error.Message}", error);
        }
    }

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private void Include(string file)
    {
        foreach (var line in readFile(file).Split('\n'))
        {
            // Trimming the words also drops a carriage return, so directives match in files with
            // Windows line endings.
            if (!TakeDirective(line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)))
                Current.Source.AppendLine(line);
        }
    }

    private bool TakeDirective(string[] words)
    {
        switch (words)
        {
            case ["#shader", .. var title]:
                name = string.Join(' ', title).Trim('"');
                return true;
            case ["#queue", var number]:
                queue = (int)Number(number);
                return true;
            case ["#property", var property, .. var values]:
                // The four zeros fill up short lists, as Vector4 needs at least four numbers and
                // takes the first four: "1 0.5" becomes (1, 0.5, 0, 0).
                defaults.SetVector(property, new Vector4([.. values.Select(Number), 0, 0, 0, 0]));
                return true;
            case ["#include", var file]:
                // An included file shares this parser's state, so a #pass inside it stays current
                // for the lines after the #include.
                Include(file.Trim('"'));
                return true;
            case ["#pass", var tag]:
                sections.Add(new Section(tag));
                // This copies the shared text as it stands now, after the new section has become
                // Current; later lines belong to this pass alone.
                Current.Source.Append(sections[0].Source);
                Current.State.CopyFrom(sections[0].State);
                return true;
            case ["#requires", var property]:
                Current.Requires = new ShaderProperty(property);
                return true;
            default:
                // A GLSL line such as "#define FOO" also has two words; TakeState does not know
                // it, so it stays in the source.
                return words is [var directive, var value] && TakeState(directive, value);
        }
    }

    private bool TakeState(string directive, string value)
    {
        (ShaderProperty Property, int Value)? setting = directive switch
        {
            "#blend" => (ShaderProperties.Blend, (int)Enum.Parse<BlendMode>(value)),
            "#cull" => (ShaderProperties.Cull, (int)Enum.Parse<CullMode>(value)),
            "#ztest" => (ShaderProperties.DepthTest, (int)Enum.Parse<CompareFunction>(value)),
            "#zwrite" => (ShaderProperties.DepthWrite, value == "Off" ? 0 : 1),
            "#colorwrite" => (ShaderProperties.ColorWrite, value == "Off" ? 0 : 1),
            _ => null,
        };
        // The pattern matches only when a setting was found. A repeated directive replaces the
        // earlier value, so a pass can override the shared state.
        if (setting is var (property, number))
            Current.State.SetInt(property, number);
        return setting is not null;
    }

    private Shader Build()
    {
        if (name is null || sections.Count == 1)
            throw new FormatException("It needs a #shader line and a #pass.");

        var passes = sections
            .Skip(1)
            .Select(
                (pass, number) =>
                    new ShaderPass(
                        $"{name}, pass {number}",
                        pass.Tag,
                        pass.Source.ToString(),
                        pass.State,
                        pass.Requires
                    )
            );
        // The spread runs the lazy query here, inside the try of Parse.
        return new Shader(name, queue, defaults, [.. passes]);
    }

    private sealed record Section(string Tag)
    {
        public StringBuilder Source { get; } = new();

        public PropertyBlock State { get; } = new();

        public ShaderProperty? Requires { get; set; }
    }
}
