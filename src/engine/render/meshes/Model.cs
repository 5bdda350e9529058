using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>
/// An object put together from coloured and painted shapes and decals. Parts on the same texture become one mesh, so
/// a whole model costs a few draw calls. Build it once and attach it as often as needed.
/// </summary>
public sealed class Model
{
    private readonly OrderedDictionary<(Texture? Texture, bool IsDecal), MeshBuilder> parts = [];
    private readonly Dictionary<MeshBuilder, Mesh> meshes = [];

    /// <param name="rotation">In degrees.</param>
    /// <param name="painting">An opaque picture for its surface, tinted by the colour.</param>
    public Model Add(
        Mesh shape,
        Color color,
        Vector3 position = default,
        Vector3 rotation = default,
        Vector3? scale = null,
        Sprite? painting = null
    )
    {
        PartFor(painting, isDecal: false)
            .Add(shape, Placement(position, rotation, scale ?? Vector3.One), color, painting);
        return this;
    }

    /// <summary>A lit sticker that faces -z until it is turned. Place it a hair in front of its surface.</summary>
    public Model AddDecal(Sprite sprite, Vector3 position, Vector3 rotation = default, Vector2? size = null)
    {
        PartFor(sprite, isDecal: true)
            .Add(
                Shapes.Quad(size ?? sprite.WorldSize),
                Placement(position, rotation, Vector3.One),
                Color.White,
                sprite
            );
        return this;
    }

    /// <summary>Adds its renderers to the object, each with its own copy of the material (by default, toon).</summary>
    public MeshRenderer[] AttachTo(SceneObject owner, Material? material = null) =>
        [
            .. parts.Select(part =>
                owner.Add(
                    new MeshRenderer(MeshOf(part.Value), MaterialFor(part.Key, material ?? Materials.Toon(Color.White)))
                )
            ),
        ];

    private static Matrix4x4 Placement(Vector3 position, Vector3 rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(Rotations.Euler(rotation))
        * Matrix4x4.CreateTranslation(position);

    private static Material MaterialFor((Texture? Texture, bool IsDecal) part, Material template)
    {
        var material = new Material(template);
        if (part.Texture is not null)
            material.SetTexture(ShaderProperties.MainTexture, part.Texture);
        return part.IsDecal ? material.Transparent() : material;
    }

    private MeshBuilder PartFor(Sprite? painting, bool isDecal)
    {
        var key = (painting?.Texture, isDecal);
        parts.TryAdd(key, new MeshBuilder());
        meshes.Remove(parts[key]);
        return parts[key];
    }

    private Mesh MeshOf(MeshBuilder part) => meshes.GetValueOrDefault(part) ?? (meshes[part] = part.Build());
}
