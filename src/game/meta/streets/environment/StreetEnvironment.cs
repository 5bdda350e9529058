/*
 * Builds the scene of a street corner whenever its template is given a root: a sky, a skyline and
 * a street depth are added to a StreetBackdrop and filled with pictures, props and an optional
 * flurry. One counter runs through the whole build and hands out the sorting orders, so what is
 * added later is drawn in front, and the order of the calls in Build is the stacking of the scene.
 * The Atmosphere comes last because it takes the sky and skyline renderers made on the way.
 */
namespace Pellum.MetaGame;

/// <summary>Builds a street corner from its layout, back to front.</summary>
internal sealed class StreetEnvironment
{
    /// <summary>Far below whatever stands in the street.</summary>
    private const int FirstOrder = -1000;

    /// <summary>
    /// 1080 + 2 * 60 = 1200 pixels, or 9.375 units, so a layer overhangs the layout on both sides.
    /// </summary>
    private const float LayerWidth = 1080f + 2f * StreetBackdrop.Bleed;

    /// <summary>
    /// A layout uses these from the top, so their order matters: a count of 2 gives the first two,
    /// a count above the length gives the whole list, and 0 gives none.
    /// </summary>
    private static readonly PropLayout[] Clouds =
    [
        new("streets/props/cloud-1", 230f, 270f, PropMotion.Drift),
        new("streets/props/cloud-2", 850f, 205f, PropMotion.Drift) { Scale = 0.8f },
        new("streets/props/cloud-1", -250f, 170f, PropMotion.Drift) { Scale = 0.6f },
        new("streets/props/cloud-2", 520f, 400f, PropMotion.Drift) { Scale = 0.55f },
        new("streets/props/cloud-2", 560f, 90f, PropMotion.Drift) { Scale = 1.1f },
    ];

    /// <summary>
    /// Also used from the top. The last two make a second group: (60 + 1300) / 128 = 10.6 units
    /// behind the first bird, which at a flight speed of 0.75 is about 14 seconds.
    /// </summary>
    private static readonly PropLayout[] Birds =
    [
        new("streets/props/bird", 60f, 200f, PropMotion.Fly),
        new("streets/props/bird", -20f, 235f, PropMotion.Fly) { Scale = 0.8f },
        new("streets/props/bird", -70f, 180f, PropMotion.Fly) { Scale = 0.7f },
        new("streets/props/bird", -1300f, 300f, PropMotion.Fly) { Scale = 0.6f },
        new("streets/props/bird", -1360f, 275f, PropMotion.Fly) { Scale = 0.5f },
    ];

    private readonly StreetLayout layout;
    private int order = FirstOrder;

    private StreetEnvironment(StreetLayout layout) => this.layout = layout;

    /// <summary>
    /// A new instance for each root, so that the sorting orders start again from FirstOrder.
    /// </summary>
    public static Template TemplateOf(StreetLayout layout) =>
        new(layout.Name, root => new StreetEnvironment(layout).Build(root));

    private void Build(SceneObject root)
    {
        var mood = StreetMood.Of(layout.Light);
        var props = layout.Props ?? [];
        var backdrop = root.AddChild("Backdrop").Add<StreetBackdrop>();

        var sky = backdrop.AddDepth("Sky", lag: 1f);
        var paintedSky = AddLayer(sky, "sky", top: 0f, height: 1000f);
        AddProps(sky, Clouds.Take(layout.Clouds), mood.SkyTint);

        var skyline = backdrop.AddDepth("Skyline", lag: 0.6f);
        var horizon = AddLayer(skyline, "far", top: 150f, height: 850f);
        AddProps(skyline, props.Where(prop => prop.Far), Color.White);
        AddProps(skyline, Birds.Take(layout.Birds), mood.SkyTint);

        var street = backdrop.AddDepth("Street", lag: 0f);
        AddLayer(street, "ground", top: 940f, height: 980f);
        // Reaches down to 1020 while the ground starts at 940; added later, it covers the seam in
        // those 80 pixels.
        AddLayer(street, "near", top: 200f, height: 820f);
        AddProps(street, props.Where(prop => !prop.Far), Color.White);
        // Starts 40 pixels above the layout's top edge and takes the last order, in front of the
        // props.
        if (layout.Flurry is { } flake)
            street.AddChild("Flurry", StreetBackdrop.At(400f, -40f)).AddParticles(Flurry(flake), order++);

        Atmosphere.AddTo(root, backdrop, mood.Looks(), mood.Sunlight, paintedSky, horizon);
    }

    private static ParticleRecipe Flurry(string flake) =>
        new(flake)
        {
            Looping = true,
            Prewarm = true,
            Duration = 16,
            Rate = 0.7f,
            Shape = EmitterShape.Box(10f, 0.1f),
            Life = (11, 15),
            Speed = (0.7, 1),
            Angle = (-85, -65),
            Sway = 0.5f,
            Size = (0.2, 0.3),
            Rotation = (0, 360),
            Spin = (-70, 70),
            Tumble = (90, 200),
            AlphaOverLife = OverLife.LateDecay,
        };

    private SpriteRenderer AddLayer(SceneObject depth, string name, float top, float height)
    {
        // Pictures are placed by their centre, so a top of 150 and a height of 850 give y = 575.
        var picture = AddPicture(depth, $"{layout.Art}/{name}", 540f, top + height / 2f);
        picture.Size = new Vector2(LayerWidth, height) / StreetBackdrop.PixelsPerUnit;
        return picture;
    }

    private void AddProps(SceneObject depth, IEnumerable<PropLayout> props, Color tint)
    {
        foreach (var prop in props)
            StreetProp.Add(depth, prop, order++).Color = tint;
    }

    private SpriteRenderer AddPicture(SceneObject depth, string key, float x, float y) =>
        depth
            .AddChild(Path.GetFileName(key), StreetBackdrop.At(x, y))
            .Add(new SpriteRenderer { Sprite = Sprite.Get(key), SortingOrder = order++ });
}
