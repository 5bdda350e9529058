/*
 * Assembles a hero from cut-out images on a rig of joints, placed by the record's numbers. AddTo
 * adds the legs, the head, a resting arm and a raised arm, then attaches a looping idle clip.
 * Pemma raises her left arm with a plate and burger; any other figure raises the right with a
 * wrench. The helpers mirror the right side, so one set of offsets serves both.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Animation;

namespace Pellum.MetaGame;

/// <summary>Where a hero's joints lie, in pixels from the part that carries each, and what the raised hand holds.</summary>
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
    public static HeroFigure Pemma { get; } =
        new("characters/pemma", 188, 182, new(6, 166), new(-60, 148), -72, -60, new(-31, -20), -128);

    public static HeroFigure Dorvik { get; } =
        new("characters/dorvik", 180, 240, new(2, 158), new(-108, 196), -96, -80, new(-54, -10), -120);

    /// <summary>Builds the hero showing off a burger or a wrench, breathing and blinking.</summary>
    public CutoutRig AddTo(SceneObject owner)
    {
        var isChef = this == Pemma;
        var rig = owner.AddRig(Folder, fromParents: true).Part("Hips", null, 0, Hips);
        AddLeg(rig, "Left");
        AddLeg(rig, "Right");
        // The Hair part is in each rig, but only the chef has an image for it. A part may name a
        // parent that is added later, as Hair does with Head.
        rig.Part("Hair", isChef ? "hair" : null, 0, 0, "Head")
            .Part("Torso", "torso", 0, 0, "Hips")
            .Part("Head", "head", 0, Neck, "Torso")
            .Part("Face", "face-smile", 0, 0, "Head")
            .Part("Hat", "hat", Hat.X, Hat.Y, "Head");

        AddArm(rig, isChef ? "Right" : "Left", -42, 92);
        rig.Part("RestingHand", "hand-fist", 0, Wrist, isChef ? "RightForearm" : "LeftForearm", 10);
        if (isChef)
            AddArm(rig, "Left", -58, -88)
                .Part("Plate", "characters/props/plate", 0, -32, "Hand", 90)
                .Part("Hand", "hand-flat", 0, Wrist, "LeftForearm", 56);
        else
            AddArm(rig, "Right", -30, -104)
                .Part("Wrench", "characters/props/wrench", 0, -45, "Hand", 150)
                .Part("Hand", "hand-fist", 0, Wrist, "RightForearm");
        if (isChef)
            rig.Part("Dish", "dishes/burger", 0, 62, "Plate")["Dish"].Transform.LocalScale = new(0.47f);

        // The forearm named here must be that of the arm raised above. Different breath values
        // keep the two kinds of figure from moving in step.
        rig.SceneObject.AddAutoClip(Idle(isChef ? "LeftForearm" : "RightForearm", isChef ? 2.4 : 3.1));
        return rig;
    }

    /// <summary>
    /// The lags of 0.15 and 0.3 make the head, and then the arm, trail behind the torso. The blink
    /// lasts from 1.5 to 1.6.
    /// </summary>
    private Clip Idle(string raisedArm, double breath) =>
        new Clip("idle")
            .Looping()
            .On("Torso")
            .Squash(ClipKey.Wave(0.015, breath, around: 1))
            .On("Head")
            .Rotate(ClipKey.Wave(3, breath, lag: 0.15))
            .On(raisedArm)
            .Rotate(ClipKey.Wave(4, breath, lag: 0.3))
            .On("Face")
            .Sprite((0, $"{Folder}/face-smile"), (1.5, $"{Folder}/face-blink"), (1.6, $"{Folder}/face-smile"));

    /// <summary>
    /// The shoe's 3 undoes the leg's -3 and keeps the sole flat. Pemma's hip at -31 comes out at 31
    /// on the mirrored side.
    /// </summary>
    private void AddLeg(CutoutRig rig, string side) =>
        rig.Part($"{side}Hip", null, 0, 0, "Hips", mirrored: side == "Right")
            .Part($"{side}Shoe", "shoe", 0, Ankle, $"{side}Leg", 3)
            .Part($"{side}Leg", "leg", Hip.X, Hip.Y, $"{side}Hip", -3);

    /// <summary>
    /// Turns add up along the chain. For the plate, -58 - 88 + 56 + 90 = 0, so it lies level in the
    /// raised hand.
    /// </summary>
    private CutoutRig AddArm(CutoutRig rig, string side, float shoulder, float elbow) =>
        rig.Part($"{side}Shoulder", null, 0, 0, "Torso", mirrored: side == "Right")
            .Part($"{side}Arm", "upper-arm", Shoulder.X, Shoulder.Y, $"{side}Shoulder", shoulder)
            .Part($"{side}Forearm", "forearm", 0, Elbow, $"{side}Arm", elbow);
}
