namespace Pellum.Engine.Rendering;

/// <summary>A file of content/shaders: GLSL in one or more passes, with default values. Devices compile it on first use.</summary>
public sealed class Shader(string name, int renderQueue, PropertyBlock defaults, ShaderPass[] passes)
{
    private static readonly Lazy<Dictionary<string, Shader>> Library = new(LoadLibrary);

    public static IReadOnlyCollection<Shader> All => Library.Value.Values;

    /// <summary>The values and keywords that every draw falls back on.</summary>
    public static PropertyBlock Globals => RenderWorld.Current.Globals;

    public string Name { get; } = name;

    public int RenderQueue { get; } = renderQueue;

    public ReadOnlySpan<ShaderPass> Passes => passes;

    internal PropertyBlock Defaults { get; } = defaults;

    public static Shader? Find(string name) => Library.Value.GetValueOrDefault(name);

    public static Shader Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"There is no shader \"{name}\".");

    public override string ToString() => Name;

    private static Dictionary<string, Shader> LoadLibrary()
    {
        var folder = Path.Combine(Paths.Content, "shaders");
        return Directory
            .GetFiles(folder, "*.shader", SearchOption.AllDirectories)
            .Select(path =>
                ShaderParser.Parse(
                    Path.GetRelativePath(folder, path),
                    file => File.ReadAllText(Path.Combine(folder, file))
                )
            )
            .ToDictionary(shader => shader.Name);
    }
}
