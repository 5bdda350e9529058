/*
 * Draws with the base material until CustomShader is set, then with a copy under that shader,
 * which is kept until the shader changes.
 */
namespace Pellum.UI;

/// <summary>An image drawn with a shader of its own.</summary>
public sealed class ImageWithShader : Image
{
    private Material? copy;

    public Shader? CustomShader { get; set; }

    public override Material MaterialForRendering =>
        CustomShader is null ? base.MaterialForRendering
        : copy?.Shader == CustomShader ? copy
        : copy = new Material(base.MaterialForRendering, CustomShader);

    public void ResetShader() => CustomShader = MaterialForRendering.Shader;
}
