/*
 * Holds the joint positions of each hero and builds the jointed cutout figure from them. AddTo
 * lays down shadow, hips, legs, head and arms, and each arm receives its props through a callback.
 * Parts are tied together by name, and a part may name a parent that is added only later, as the
 * shoe does with the leg, so the tree has to be read from the parent names and not from the order
 * of calls. Clips and ChefObject look parts up by these same names.
 */
namespace Pellum.MetaGame;

/// <summary>
/// Where a hero's joints lie, in pixels from the part that carries each. All heroes share their parts' names, and are
/// built with their arms hanging straight down, so that a <see cref="HeroPose"/> fits any of them.
/// </summary>
internal sealed record HeroFigure(
    string Folder,
    float Hips,
    float Neck,
    Vector2 Hat,
    Vector2 Shoulder,
    float Elbow,
    float Wrist,
    Vector2 Hip,
    float Ankle
)
{
    private const string PropFolder = "characters/props/";

    public static HeroFigure Pemma { get; } =
        new("characters/pemma", 188, 182, new(6, 166), new(-60, 148), -72, -60, new(-31, -20), -128);

    public static HeroFigure Dorvik { get; } =
        new("characters/dorvik", 180, 240, new(2, 158), new(-108, 196), -96, -80, new(-54, -10), -120);

    /// <summary>
    /// Shares Pemma's joints and changes only the folder of the art. It has to stay below her,
    /// because static initialisers run in textual order and she would still be null above.
    /// </summary>
    public static HeroFigure Wenla { get; } = Pemma with { Folder = "characters/wenla" };

    public static HeroFigure Mordeck { get; } = Pemma with { Folder = "characters/mordeck" };

    /// <summary>From the wrist to the middle of the fist.</summary>
    private float Grip => Wrist * 0.55f;

    /// <summary>Builds the figure with every prop in its hands, switched off. It needs an animator to stand naturally.</summary>
    public CutoutRig AddTo(SceneObject owner)
    {
        var rig = owner
            .AddRig(Folder, fromParents: true)
            .Part("Shadow", "board/fx/shadow", 6, 10)
            .Part("Hips", null, 0, Hips);
        // Shoulder.X is negative, so the subtraction widens the shadow with the shoulders: 1.3 +
        // 60 / 48 = 2.55 for Pemma and 1.3 + 108 / 48 = 3.55 for Dorvik.
        rig["Shadow"].Transform.LocalScale = new(1.3f - Shoulder.X / 48, 0.45f, 1);
        AddLeg(rig, "Left");
        AddLeg(rig, "Right");
        // A hero without hair art still gets the part, only with no sprite, so the part names are
        // the same for all heroes.
        rig.Part("Hair", Sprite.Find($"{Folder}/hair") is null ? null : "hair", 0, 0, "Head")
            .Part("Torso", "torso", 0, 0, "Hips")
            .Part("Head", "head", 0, Neck, "Torso")
            .Part("Face", "face-smile", 0, 0, "Head")
            .Part("Hat", "hat", Hat.X, Hat.Y, "Head");
        AddArm(rig, "Right", AddRightHandProps);
        AddArm(rig, "Left", AddLeftHandProps);
        return rig;
    }

    private static void AddRightHandProps(CutoutRig rig, string grip)
    {
        AddProp(rig, "Spatula", "spatula", grip);
        AddProp(rig, "Wrench", "wrench", grip);
        AddProp(rig, "Cloth", "cloth", grip);
        AddProp(rig, "Lettuce", "lettuce", grip, y: 14);
        AddProp(rig, "OrderRecipe", "order", grip, y: -8);
    }

    private static void AddLeftHandProps(CutoutRig rig, string grip)
    {
        AddProp(rig, "Phone", "phone", grip);
        AddProp(rig, "Knife", "knife", grip);
        AddProp(rig, "PaperBag1", "paper-bag-1", grip, y: 40);
        AddProp(rig, "PaperBag2", "paper-bag-2", grip, y: 40);
        AddProp(rig, "Bowl", "bowl", grip);
        AddProp(rig, "Plate", "plate", grip);
        AddProp(rig, "Book", "book", grip, y: 30);
        AddProp(rig, "Ticket", "ticket", grip, y: 40);
        AddProp(rig, "Artichoke", "artichoke", grip, y: 34);
        // Hangs from the plate and is not switched off itself, so it appears and vanishes with the
        // plate.
        rig.Part("Dish", "dishes/burger", 0, 62, "Plate")["Dish"].Transform.LocalScale = new(0.47f);
        AddProp(rig, "Pan", "pan", grip);
        AddProp(rig, "Patty", "patty", "Pan", -132, 14);
        // The yolk is an empty pivot that clips toss and squash. The egg keeps its own scale of
        // 0.68 on a child, where the clip's scaling does not overwrite it.
        rig.Part("Yolk", null, -132, 24, "Pan").Part("Egg", "dishes/ingredients/egg", 0, 0, "Yolk");
        rig["Egg"].Transform.LocalScale = new(0.68f);
        rig["Yolk"].SceneObject.SetActive(false);
    }

    private static void AddProp(CutoutRig rig, string name, string sprite, string parent, float x = 0, float y = 0)
    {
        var prop = rig.Part(name, PropFolder + sprite, x, y, parent)[name].SceneObject;
        prop.SetActive(false);
        prop.Add<PropPop>();
    }

    /// <summary>
    /// Both sides use the left side's offsets. The right one hangs from a mirrored pivot in the
    /// middle of the body, which turns Pemma's hip at -31 into 31.
    /// </summary>
    private void AddLeg(CutoutRig rig, string side) =>
        rig.Part($"{side}Hip", null, 0, 0, "Hips", mirrored: side == "Right")
            .Part($"{side}Shoe", "shoe", 0, Ankle, $"{side}Leg", 3)
            .Part($"{side}Leg", "leg", Hip.X, Hip.Y, $"{side}Hip", -3);

    private void AddArm(CutoutRig rig, string side, Action<CutoutRig, string> addProps)
    {
        rig.Part($"{side}Shoulder", null, 0, 0, "Torso", mirrored: side == "Right")
            .Part($"{side}Arm", "upper-arm", Shoulder.X, Shoulder.Y, $"{side}Shoulder")
            .Part($"{side}Forearm", "forearm", 0, Elbow, $"{side}Arm")
            .Part($"{side}Grip", null, 0, Grip, $"{side}Hand");
        // Runs after the grip exists, since the props name it as their parent, and before the hand
        // is added.
        addProps(rig, $"{side}Grip");
        rig.Part($"{side}Hand", "hand-open", 0, Wrist, $"{side}Forearm");
    }
}
