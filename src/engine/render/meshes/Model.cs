using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>
/// An object put together from coloured and painted shapes and decals. Parts on the same texture become one mesh, so
/// a whole model costs a few draw calls. Build it once and attach it as often as needed.
/// </summary>
public sealed class Model
{
    private static readonly Color FootShade = new(0.88f, 0.80f, 0.78f);

    private readonly OrderedDictionary<(Texture? Texture, bool IsDecal), MeshBuilder> parts = [];
    private readonly Dictionary<MeshBuilder, Mesh> meshes = [];

    /// <summary>How much each part added from now on deepens towards its foot, as the sprites do. 0 leaves it flat.</summary>
    public float BodyGradient { get; set; } = 0.5f;

    /// <param name="rotation">In degrees.</param>
    /// <param name="painting">An opaque picture for its surface, tinted by the colour.</param>
    /// <param name="outlined">False for a part that lies almost flush with another, where an outline would float beside it.</param>
    public Model Add(
        Mesh shape,
        Color color,
        Vector3 position = default,
        Vector3 rotation = default,
        Vector3? scale = null,
        Sprite? painting = null,
        bool outlined = true
    )
    {
        var placed = new MeshBuilder().Add(shape, Placement(position, rotation, scale ?? Vector3.One), color).Build();
        PartFor(painting, isDecal: false).Add(Finish(placed, outlined), Matrix4x4.Identity, Color.White, painting);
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

    /// <summary>A lit sticker on a sheet of any shape, such as one that follows a curved surface.</summary>
    public Model AddDecalSheet(Sprite sprite, Mesh sheet)
    {
        PartFor(sprite, isDecal: true).Add(sheet, Matrix4x4.Identity, Color.White, sprite);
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

    private Mesh Finish(Mesh part, bool outlined)
    {
        var (top, foot) = (part.Bounds.Max.Y, part.Bounds.Min.Y);
        var vertices = part.Vertices.ToArray();
        foreach (ref var vertex in vertices.AsSpan())
        {
            var color = vertex.Color.ToColor();
            var deep = color * Color.Lerp(Color.White, color, 0.5f) * FootShade;
            var depth = BodyGradient * MathUtil.InverseLerp(top, foot, vertex.Position.Y);
            vertex = vertex with
            {
                Color = Color32.From(Color.Lerp(color, deep.WithAlpha(color.A), depth)),
                Outline = outlined ? vertex.Outline : Vector3.Zero,
            };
        }
        return new Mesh(vertices, [.. part.Indices]);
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
