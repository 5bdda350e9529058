/*
 * Makes a sheet on the first request for a shader and hands the same one to later callers, who
 * therefore share its material, keywords and values.
 */
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Keeps one <see cref="MaterialPropertySheet"/> for each shader.</summary>
public sealed class ShaderMaterialCache
{
    private readonly Dictionary<Shader, MaterialPropertySheet> materialPropertySheets = [];

    public MaterialPropertySheet this[string shaderName] =>
        this[Shader.Find(shaderName) ?? throw new ArgumentException($"Invalid shader ({shaderName})")];

    public MaterialPropertySheet this[Shader? shader]
    {
        get
        {
            if (shader is null)
                throw new ArgumentException($"Invalid shader ({shader})");
            if (!materialPropertySheets.TryGetValue(shader, out var sheet))
                materialPropertySheets[shader] = sheet = new MaterialPropertySheet(shader);
            return sheet;
        }
    }

    /// <summary>
    /// Lookups after this make new sheets, distinct from those that callers still hold.
    /// </summary>
    public void Release() => materialPropertySheets.Clear();
}
