/*
 * Builds the set out of sprites and hands back the three transforms that TutorialController needs
 * for the camera and the chef. Build places the parts through Spot and Picture, which turn view
 * pixels into positions under the set's root. Shot does the same for the camera, so films and set
 * share one system of coordinates. The names given to the objects are what the film clips look up,
 * and objects that a film reveals start hidden.
 */
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>
/// Mordeck's kitchen, where the game opens: one flat set. Places are pixels of the level's view, counted from its top
/// left, and the wall goes on above that for the films.
/// </summary>
internal sealed record Restaurant(Transform Crane, Transform CameraReference, Transform ChefMark)
{
    public const string Cabinet = "films/cabinet";
    public const int Tickets = 6;
    public const float CounterLine = 662;

    /// <summary>
    /// What the camera sees at zoom 1, in world units. Shot divides it by the zoom and backs off by
    /// the result times focal length over sensor height, 43.37 / 24 or about 1.81, so zoom 2 halves
    /// the distance.
    /// </summary>
    private const float ViewHeight = Screen.ReferenceHeight / StreetBackdrop.PixelsPerUnit;
    private const float SensorHeight = 24;
    private const float FigureScale = 0.9f;
    /// <summary>
    /// Below the cabinet's top edge at 1347 - 612 = 735, so the counter hides the figures' feet.
    /// </summary>
    private const float FloorLine = 815;
    /// <summary>
    /// The wall uses orders -20 to -18 and the counter 10 to 13; Mordeck, at -1, is drawn between
    /// them.
    /// </summary>
    private const int WallOrder = -20;
    private const int CounterOrder = 10;

    /// <summary>Well clear of the street, and turned about, as the chef is when she works here.</summary>
    private static readonly (Vector3 Position, Quaternion Rotation) Place = (
        new(0, 200, 0),
        Rotations.Euler(0, 180, 0)
    );

    private static readonly ParticleRecipe Steam = new("board/fx/smoke-1", "board/fx/smoke-2", "board/fx/smoke-3")
    {
        Looping = true,
        Prewarm = true,
        Rate = 2.5f,
        Life = (1.2, 1.7),
        Speed = (0.6, 0.9),
        Angle = (80, 100),
        Size = (0.4, 0.7),
        SizeOverLife = OverLife.Swell,
        Color = Color.White.WithAlpha(0.7f),
    };

    /// <summary>
    /// A single burst that plays when the film activates its object. The pieces live at most 1
    /// second and the object stays on for 1.4, so none is cut off.
    /// </summary>
    private static readonly ParticleRecipe Juice = new(
        "board/pieces/tomato-bit",
        "board/pieces/tomato-left",
        "board/pieces/tomato-right"
    )
    {
        Burst = 10,
        Life = (0.7, 1),
        Speed = (2, 5),
        Angle = (20, 160),
        Gravity = 14,
        Size = (0.3, 0.6),
        Spin = (-400, 400),
    };

    /// <summary>
    /// Pemma's figure with other artwork, which is why the same poses and loops serve both.
    /// </summary>
    public static HeroFigure Mordeck { get; } = HeroFigure.Pemma with { Folder = "characters/mordeck" };

    /// <summary>Where on the crane the camera stands to have a pixel in the middle of its picture.</summary>
    public static Vector3 Shot(float x, float y, float zoom) =>
        StreetBackdrop.At(x, y)
        - new Vector3(0, TutorialController.CINEMA_LENS_SHIFT_Y, TutorialController.CINEMA_FOCAL_LENGTH / SensorHeight)
            * (ViewHeight / zoom);

    public static Restaurant Build(SceneObject parent)
    {
        var set = parent.AddChild("Restaurant");
        (set.Transform.LocalPosition, set.Transform.LocalRotation) = Place;
        AddWall(set);
        AddMordeck(Spot(set, "MordeckMark", 300, FloorLine, FigureScale));
        AddCounter(set);
        Picture(set, "Tomato", "board/pieces/tomato", 300, 560, CounterOrder + 3).SceneObject.Hidden();
        Spot(set, "Juice", 560, 330).Hidden().AddParticles(Juice, CounterOrder + 3);
        Picture(set, "Salt", "films/salt", 930, CounterLine + 14, CounterOrder + 3).SceneObject.Hidden();
        Picture(set, "Burger", "dishes/double-burger", KitchenView.PlateX, CounterLine - 70, CounterOrder + 3, 0.62f)
            .SceneObject.Hidden();

        // Left at the set's origin, so a Shot can be used directly as the local position of
        // whatever hangs on it.
        var crane = set.AddChild("Crane");
        var reference = crane.AddChild("CameraReference", Shot(540, 960, 1));
        var mark = Spot(set, "ChefMark", 800, FloorLine, FigureScale);
        // Reaches only the children that exist by now, so new parts have to be added before it.
        set.SetLayerRecursively(PellumLayers.BattlefieldLayer);
        return new(crane.Transform, reference.Transform, mark.Transform);
    }

    private static void AddWall(SceneObject set)
    {
        // Spans -1300 to 660, so the wall fills the shots above the level's view and ends at the
        // counter.
        Picture(set, "Wall", "films/restaurant", 540, -320, WallOrder).Size = Units(1200, 1960);
        Spot(set, "Name", 540, -698, 1 / StreetBackdrop.PixelsPerUnit)
            .Add(
                new TextRenderer
                {
                    Text = "Chez Mordeck",
                    Style = TextStyles.Golden(100f),
                    SortingOrder = WallOrder + 1,
                }
            );
        Picture(set, "Pans", "kitchen/pans", 70, 400, WallOrder + 1);
        for (var i = 0; i < Tickets; i++)
        {
            // The film scales and drops this outer object while the looping clip turns the inner
            // one, so the two do not write to the same transform.
            var clip = Spot(set, $"Ticket{i}", 190 + 140 * i, 150);
            var paper = clip.AddChild("Swing");
            paper.AddAutoClip(new Clip("swing").Looping().Rotate(ClipKey.Wave(4, 2.2, lag: 0.17 * i)));
            Picture(paper, "Paper", "characters/props/order", 540, 960 + 95, WallOrder + 2);
        }
    }

    /// <summary>Between the films he stands and watches.</summary>
    private static void AddMordeck(SceneObject mark)
    {
        // TutorialController looks this name up to bind Mordeck's track, which poses the figure
        // while the set track moves the mark.
        var figure = mark.AddChild("Mordeck");
        figure.Transform.LocalScale = new(-1, 1, 1);
        Mordeck.AddTo(figure).SortingOrder = -1;
        figure.AddAnimator(Mordeck.Idling(OpeningFilms.Watching));
    }

    private static void AddCounter(SceneObject set)
    {
        Picture(set, "Cabinet", Cabinet, 540, 735 + 612, CounterOrder).Size = Units(1158, 1224);
        Picture(set, "Worktop", "films/worktop", 540, 672, CounterOrder + 1);
        Picture(set, "Plate", "kitchen/plate", KitchenView.PlateX, CounterLine + 14, CounterOrder + 2);
        Picture(set, "Board", "kitchen/board", 850, CounterLine, CounterOrder + 2);
        Picture(set, "Produce", "kitchen/produce", 1020, CounterLine, CounterOrder + 2);
        Picture(set, "Bell", "story/sets/bell", 110, CounterLine + 10, CounterOrder + 2, 0.8f);
        var pot = Picture(set, "Pot", "story/sets/pot", 480, CounterLine + 6, CounterOrder + 2, 0.68f);
        // A child of the pot, so the steam slides along when the film pushes the pot.
        pot.SceneObject.AddChild("Steam", Vector3.UnitY).AddParticles(Steam, CounterOrder + 2);
    }

    private static SceneObject Spot(SceneObject set, string name, float x, float y, float scale = 1)
    {
        var spot = set.AddChild(name, StreetBackdrop.At(x, y));
        spot.Transform.LocalScale = new(scale);
        return spot;
    }

    private static SpriteRenderer Picture(
        SceneObject set,
        string name,
        string sprite,
        float x,
        float y,
        int order,
        float scale = 1
    ) => Spot(set, name, x, y, scale).Add(new SpriteRenderer { Sprite = Sprite.Get(sprite), SortingOrder = order });

    private static Vector2 Units(float width, float height) =>
        new Vector2(width, height) / StreetBackdrop.PixelsPerUnit;
}
