/*
 * Holds the data from which SceneryStage builds each scenery, keyed by id; SceneryCollection goes
 * through All and registers one template per entry. A few base layouts (Kitchen, Pavement and
 * those made from them) are varied using "with", which keeps whatever a scene does not name and
 * replaces a named array whole. Within Behind and InFront, a later prop is drawn over an earlier
 * one, and the actors stand between the two lists. Static fields are initialised from top to
 * bottom, so a layout or prop must be declared above those that use it, and All after them.
 */
using Pellum.UI;
using static Pellum.MetaGame.PropMotion;

namespace Pellum.MetaGame;

/// <summary>The story's sets. The hatch is seen from inside the kitchen, so it suits any street and any paint job.</summary>
internal static class SceneryLayouts
{
    private const string Pigeon = "streets/props/pigeon";
    /// <summary>
    /// Height at which things stand on the counter. Y grows downwards, so Worktop - 20 puts the
    /// bell 20 pixels higher, at 1055, as if further back.
    /// </summary>
    private const float Worktop = 1075f;

    /// <summary>Where those who queue at the hatch are cut off by its sill.</summary>
    private const float Sill = 975f;

    /// <summary>
    /// Rises within 10 degrees of straight up. The box shape spreads the puffs sideways far more
    /// than in height, so that they leave along a line and not from a point.
    /// </summary>
    private static readonly ParticleRecipe Steam = new("board/fx/smoke-1", "board/fx/smoke-2", "board/fx/smoke-3")
    {
        Looping = true,
        Prewarm = true,
        Duration = 3,
        Rate = 3,
        Shape = EmitterShape.Box(0.6f, 0.1f),
        Life = (1.6, 2.2),
        Speed = (0.9, 1.3),
        Angle = (80, 100),
        Size = (0.6, 1),
        SizeOverLife = OverLife.Swell,
        Spin = (-40, 40),
        Color = Color.White.WithAlpha(0.75f),
        AlphaOverLife = OverLife.LateDecay,
    };

    /// <summary>
    /// Takes its rate, life and direction from Steam, so a change to those there shows here too.
    /// </summary>
    private static readonly ParticleRecipe EngineSmoke = Steam with
    {
        Size = (1, 1.7),
        Speed = (1.2, 1.7),
        Color = Color.Hex(0x9A96B0).WithAlpha(0.8f),
    };

    /// <summary>
    /// Turns the single burst into an endless fall: no burst, a steady rate, and a wide, flat box
    /// to fall from. The angles lie around straight down, and with gravity and drag at 0 the pieces
    /// keep their starting speed and drift only by the sway.
    /// </summary>
    private static readonly ParticleRecipe FallingConfetti = Showcases.Confetti with
    {
        Burst = 0,
        Looping = true,
        Prewarm = true,
        Duration = 6,
        Rate = 9,
        Shape = EmitterShape.Box(9f, 0.1f),
        Life = (5, 6),
        Speed = (1.8, 2.6),
        Angle = (-100, -80),
        Gravity = 0,
        Drag = 0,
        Sway = 0.4f,
        AlphaOverLife = OverLife.LateDecay,
    };

    /// <summary>
    /// The wall belongs in Behind. What should be seen through the hatch goes before it in the
    /// list, and what hangs on it or sits on its sill goes after.
    /// </summary>
    private static readonly PropLayout Wall = Set("hatch", 540, 0);
    /// <summary>
    /// Comes first in InFront, so that it covers the cooks while the dishes and tools after it are
    /// drawn on top.
    /// </summary>
    private static readonly PropLayout Counter = Set("counter", 540, 1030);
    /// <summary>
    /// Stands 20 pixels above Sill. A scene that wants it elsewhere copies it with another X, which
    /// leaves this one as it is.
    /// </summary>
    private static readonly PropLayout PigeonOnSill = new(Pigeon, 545, 955, Peck) { Scale = 1.7f };

    /// <summary>
    /// Has no counter of its own: a layout that sets InFront has to list Counter again, since the
    /// new array replaces the old one.
    /// </summary>
    private static readonly SceneryLayout Kitchen = new(
        "Kitchen",
        A: new(275, 1235),
        B: new(805, 1235),
        ActorScale: 1.08f
    )
    {
        Behind = [Wall],
    };

    private static readonly SceneryLayout OrderUp = Kitchen with
    {
        Name = "Order up",
        InFront =
        [
            Counter,
            Food("double-burger", 540, 970, 0.8f),
            Food("fries", 1000, 985, 0.66f),
            Food("lemonade", 75, 975, 0.7f),
        ],
    };

    /// <summary>
    /// The steam starts 145 pixels above the pot's place on the worktop, and its last value, true,
    /// draws it over the props in front. CARD2 changes only the name and Behind, so it keeps both
    /// pot and steam.
    /// </summary>
    private static readonly SceneryLayout BoilingPot = Kitchen with
    {
        Name = "On the boil",
        InFront =
        [
            Counter,
            Set("pot", 540, Worktop, 0.9f),
            Food("ingredients/tomato", 70, 1015, 0.75f),
            Food("ingredients/lemon", 1015, 1015, 0.75f),
        ],
        Effect = (Steam, 540, 930, true),
    };

    /// <summary>
    /// The cooks stand further apart than in Kitchen, 675 pixels against 530, which opens the
    /// middle for the queue. Three customers of three pictures each come before Wall, so the wall
    /// hides what is below the sill.
    /// </summary>
    private static readonly SceneryLayout Rush = Kitchen with
    {
        Name = "The rush",
        A = new(205, 1235),
        B = new(880, 1235),
        Behind =
        [
            .. Customer("builder", 530, 0.9f),
            .. Customer("skater", 645, 0.64f),
            .. Customer("kid", 430, 0.6f),
            Wall,
        ],
        InFront = [Counter, Set("bell", 540, Worktop - 20), Food("hot-dog", 90, 1005, 0.7f)],
    };

    /// <summary>
    /// View moves and enlarges only the street. The set hangs from the camera and is scaled to fill
    /// its view, so the positions of actors and props stay in layout pixels whatever the zoom.
    /// </summary>
    private static readonly SceneryLayout Cafe = new SceneryLayout(
        "Pavement cafe",
        A: new(280, 1380),
        B: new(805, 1380),
        ActorScale: 1.15f
    )
    {
        View = (800, 960, 1.1f),
        Behind = [Set("cafe-table", 540, 1350)],
    };

    private static readonly SceneryLayout Pavement = new(
        "Pavement",
        A: new(280, 1380),
        B: new(805, 1380),
        ActorScale: 1.15f
    );

    private static readonly SceneryLayout Unloading = Pavement with
    {
        Name = "Unloading",
        View = (300, 960, 1.1f),
        // Pecking between the cooks' feet, where no line falls.
        Behind = [new(Pigeon, 505, 1372, Peck) { Scale = 1.7f }],
    };

    /// <summary>Sal's crates, stacked in whichever bottom corner the lines leave free; the cooks close in to give them room.</summary>
    private static readonly SceneryLayout ByTheCrates = Unloading with
    {
        A = new(330, 1380),
        B = new(740, 1380),
        InFreeCorner = [Set("crates", 128, 1598, 0.8f)],
    };

    private static readonly SceneryLayout Market = Pavement with
    {
        Name = "Market",
        Behind = [Set("stall", 540, 1320, 1.1f)],
    };

    /// <summary>By the truck, with the camera on its cab.</summary>
    private static readonly SceneryLayout ByTheCab = Pavement with
    {
        Name = "Engine trouble",
        ShowsTruck = true,
        A = new(185, 1320),
        B = new(885, 1320),
        ActorScale = 1.05f,
        View = (380, 880, 1.3f),
    };

    /// <summary>
    /// The confetti starts 30 pixels above the top edge, so the pieces come in from outside the
    /// picture; the zoom does not alter that, as the effect belongs to the set.
    /// </summary>
    private static readonly SceneryLayout Celebration = Pavement with
    {
        Name = "Celebration",
        ShowsTruck = true,
        A = new(205, 1330),
        B = new(865, 1330),
        ActorScale = 1.05f,
        View = (540, 1050, 1.15f),
        Effect = (FallingConfetti, 540, -30, true),
    };

    /// <summary>
    /// A scenery id gets its template and its entry in SceneryCollection only by being listed here;
    /// listing one twice would silently keep the later layout. The asset key comes from the id, so
    /// scenes may share a Name, and TRUCK1 keeps the one from ByTheCab. An actor can be put out of
    /// sight by its place: HATCH1_OFFSCREEN has B at 1600, 520 pixels past the right edge. Crates
    /// in InFront, as in CABBAGE1, stay where they are put, while those in InFreeCorner may change
    /// sides and be moved back.
    /// </summary>
    public static IReadOnlyDictionary<SceneryId, SceneryLayout> All { get; } =
        new Dictionary<SceneryId, SceneryLayout>
        {
            [SceneryId.HATCH0] = Kitchen with
            {
                Name = "Before opening",
                InFront = [Counter, Set("sauces", 85, Worktop), Set("bell", 540, Worktop - 20)],
            },
            [SceneryId.HATCH1] = OrderUp,
            [SceneryId.HATCH1_OFFSCREEN] = Kitchen with
            {
                Name = "A voice from outside",
                A = new(400, 1235),
                B = new(1600, 1235),
                Behind = [Wall, PigeonOnSill with { X = 800 }],
                InFront = [Counter, Food("burger", 110, 985, 0.7f), Set("sauces", 980, Worktop)],
            },
            [SceneryId.HATCH2] = BoilingPot,
            [SceneryId.HATCH3] = Rush,
            [SceneryId.GLADIATORS1] = Rush with
            {
                Name = "Feeding the gladiators",
                Behind = [new("story/sets/gladiators", 565, Sill, Sway) { Scale = 1.08f }, Wall],
                InFront =
                [
                    Counter,
                    new("story/sets/gasket-dough", 560, Worktop, Peck) { Scale = 1.25f },
                    Food("hot-dog", 90, 1005, 0.7f),
                ],
            },
            [SceneryId.CARD2] = BoilingPot with
            {
                Name = "The second piece",
                Behind = [Wall, .. Pegged("story/sets/recipe-middle", 580, 470, 0.9f)],
            },
            [SceneryId.CARD3] = OrderUp with
            {
                Name = "The card made whole",
                Behind = [Wall, .. Pegged("story/sets/mended-recipe", 585, 462, 0.62f)],
            },
            [SceneryId.GENERAL0] = ByTheCrates,
            [SceneryId.CABBAGE1] = Unloading with
            {
                Name = "The cabbage thrown",
                // Her line and his cover the middle of the pavement, so the crates come forward to the corner below hers.
                A = new(330, 1380),
                Behind = [new(Pigeon, 565, 1372, Peck) { Scale = 1.7f }],
                InFront = [Set("crates", 140, 1598, 0.8f), Set("cabbage", 312, 1606, 0.72f)],
            },
            [SceneryId.POEMS2] = ByTheCrates with { Name = "The book handed over", HeldByB = "Book" },
            [SceneryId.BASKET2] = ByTheCrates with
            {
                Name = "The shopping left behind",
                InFront = Basket(800, ("tomato", -48, 0.7f), ("basil", 45, 0.63f), ("tomato", 20, 0.7f)),
            },
            [SceneryId.GENERAL1] = Cafe,
            [SceneryId.SNAPSHOT1] = Cafe with
            {
                Name = "The photograph",
                Behind = [.. Cafe.Behind, new("story/sets/photo", 540, 555, Sway) { Scale = 1.2f }],
            },
            [SceneryId.SPEAKER1] = Cafe with
            {
                Name = "On speaker",
                Behind = [.. Cafe.Behind, new("story/sets/phone-call", 560, 1012, Float) { Scale = 1.4f }],
            },
            [SceneryId.POEMS1] = Cafe with { Name = "A book of poems", HeldByB = "Book" },
            [SceneryId.TIN1] = Cafe with
            {
                Name = "Gaston's tin",
                Behind = [.. Cafe.Behind, Set("tin", 590, 1010, 1.05f)],
            },
            [SceneryId.BASKET1] = Cafe with
            {
                Name = "A basket for the bakers",
                InFront = Basket(240, ("bun", -35, 0.8f), ("strawberry", 55, 0.63f)),
            },
            [SceneryId.CARD1] = Cafe with
            {
                Name = "Our piece of the recipe",
                Behind = [.. Cafe.Behind, .. Pegged("story/sets/torn-recipe", 540, 560, 0.95f)],
            },
            [SceneryId.GENERAL2] = Market,
            [SceneryId.CABBAGE2] = Market with
            {
                Name = "The cabbage put down",
                Behind = [.. Market.Behind, Set("cabbage", 555, 895, 0.85f)],
            },
            [SceneryId.ARTICHOKE1] = Market with { Name = "Behind one artichoke", HeldByB = "Artichoke" },
            [SceneryId.GENERAL3] = Celebration,
            [SceneryId.TICKET1] = Celebration with { Name = "Not a fine", HeldByB = "Ticket" },
            [SceneryId.FINALE1] = Celebration with
            {
                Name = "The final",
                Extras =
                [
                    new(HeroFigure.Wenla, new(392, 1085), 0.64f, Mirrored: true, StoryGraphs.Dancing),
                    new(HeroFigure.Mordeck, new(552, 1085), 0.64f, Mirrored: false, StoryGraphs.Dancing),
                ],
                InFront =
                [
                    new("story/sets/gasket", 878, 1452, Peck) { Scale = 1.05f, Mirrored = true },
                    Set("trophy", 890, 1628, 0.78f),
                ],
            },
            [SceneryId.GLOVEBOX1] = ByTheCab with
            {
                Name = "The glovebox",
                Behind = [new("story/sets/torn-recipe", 508, 725, Float)],
                InFront =
                [
                    new("ui/icons/gift", 170, 1480, Still) { Scale = 1.1f },
                    new(Pigeon, 345, 1605, Peck) { Scale = 2.4f },
                ],
            },
            [SceneryId.POLICE1] = ByTheCab with
            {
                Name = "The officer",
                Behind = [new("story/sets/officer", 540, 1085, Sway) { Scale = 0.78f }],
            },
            [SceneryId.TRUCK1] = ByTheCab with
            {
                InFront = [Set("toolbox", 520, 1400, 0.8f)],
                Effect = (EngineSmoke, 540, 900, false),
            },
            [SceneryId.PHONE1] = Pavement with
            {
                Name = "A call to Gran",
                A = new(260, 1380),
                B = new(830, 1400),
                Behind = [Set("parlour", 1080, 0)],
            },
            [SceneryId.EPISODEZERO1] = Pavement with
            {
                Name = "Out on the street",
                Behind = [Set("belongings", 520, 1330, 0.9f)],
            },
            [SceneryId.EPISODEZERO2] = Pavement with
            {
                Name = "The surprise",
                A = new(215, 1440),
                B = new(860, 1440),
                ActorScale = 1.05f,
                Behind = [Set("covered-truck", 540, 1270, 1.02f)],
            },
        };

    /// <summary>
    /// For a still picture from the sets' folder. A prop that moves, is mirrored or comes from
    /// another folder is written out as a PropLayout instead.
    /// </summary>
    private static PropLayout Set(string name, float x, float y, float scale = 1f) =>
        new($"story/sets/{name}", x, y, Still) { Scale = scale };

    /// <summary>A basket on the pavement, whose ingredients poke out over its rim.</summary>
    private static PropLayout[] Basket(float x, params (string Ingredient, float Dx, float Scale)[] contents)
    {
        const float Feet = 1622f;
        // Ingredients take turns between this height and 12 pixels higher, so they do not line up:
        // for BASKET2 the tomatoes are at 1470 and the basil at 1458.
        const float OverTheRim = 1470f;
        // The basket comes last, so it is drawn over the lower part of its contents. Dx is counted
        // from the basket's middle: with x at 800, a Dx of -48 gives 752.
        return
        [
            .. contents.Select(
                (item, i) => Food($"ingredients/{item.Ingredient}", x + item.Dx, OverTheRim - 12 * (i % 2), item.Scale)
            ),
            Set("basket", x, Feet, 1.1f),
        ];
    }

    /// <summary>A picture hung from the parasol's pole by a peg, swinging with it.</summary>
    private static PropLayout[] Pegged(string picture, float x, float y, float scale) =>
        [new(picture, x, y, Sway) { Scale = scale }, new("story/sets/peg", x, y, Sway) { Scale = scale }];

    private static PropLayout Food(string name, float x, float y, float scale) =>
        new($"dishes/{name}", x, y, Still) { Scale = scale };

    /// <summary>Someone in the queue, looking in over the sill.</summary>
    private static PropLayout[] Customer(string name, float x, float scale)
    {
        // Distance from the body's place up to the head's at full size. It shrinks with the
        // figure: at scale 0.9 the head is 117 pixels up, at 858, and at 0.6 it is 78 up, at 897.
        const float Neck = 130f;
        // Body, head, face is the drawing order. Head and face share one height and must move
        // together.
        return [Part("body", Sill), Part("head", Sill - Neck * scale), Part("face-happy", Sill - Neck * scale)];

        PropLayout Part(string part, float y) =>
            new($"characters/customers/{name}/{part}", x, y, Still) { Scale = scale };
    }
}
