namespace Pellum.MetaGame;

/// <summary>Gives a figure the material that suits the graphics quality.</summary>
/// <param name="materials">One for each quality level, from the lowest.</param>
/// <param name="texture">What the figure is drawn into, if not the screen. At the lowest level it gets plain colours.</param>
public sealed class CharacterMaterialPicker(
    IReadOnlyList<Material> materials,
    Renderer mesh,
    RenderTexture? texture = null
) : Component
{
    protected override void OnCreate()
    {
        var quality = Graphics.Quality.Level;
        mesh.SharedMaterial = materials[quality];
        if (quality == 0)
            texture?.Descriptor = texture.Descriptor with { Format = TextureFormat.Rgba32 };
    }
}
