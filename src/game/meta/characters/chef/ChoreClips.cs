/*
 * Builds the clips for the work between meals: frying, chopping, salad, wiping and taking an
 * order. ChefGraph draws a chore at random and may cut most of these short when a meal is ready,
 * so each clip starts by setting the whole list of props through Holding instead of relying on the
 * one before. Fry makes the motion that both frying chores share, and Tossed adds the flight of
 * the food. The remaining clips have a build method each, in which poses, props, sounds and part
 * movements must agree on their times.
 */
using static Luvra.LuvraEventsEnums;
using static Pellum.MetaGame.PropSystem;

namespace Pellum.MetaGame;

/// <summary>What Pemma does at her counter while no meal is ready. Her hands stay above the counter's edge.</summary>
internal static class ChoreClips
{
    /// <summary>
    /// Both frying clips take the pan's jerk, the flip sound, the flight and the landing from these
    /// two times, which keeps them in step. Tossed puts the peak halfway, at (1.75 + 2.5) / 2 =
    /// 2.125. In Fry the derived keys run from 1.81 to 2.6 and have to stay between the fixed ones
    /// at 1.6 and 3.
    /// </summary>
    private const double TossAt = 1.75;
    private const double LandAt = 2.5;

    private static readonly HeroFigure Pemma = HeroFigure.Pemma;
    private static readonly HeroPose Frying = new(
        "smile",
        1,
        5,
        new(-30, -104, 38, "fist"),
        new(-40, -104, 0, "fist", 14)
    );

    /// <summary>
    /// The yolk is no PropIds member, so Holding cannot switch it on and Showing does it instead.
    /// Its height is squashed to 0.42 while it lies in the pan, opens to full size by 1.95, and is
    /// flat again on landing at 2.5.
    /// </summary>
    public static Clip FryEgg { get; } =
        Fry("fryEgg")
            .Holding(PropIds.Spatula)
            .Sound(Com_Pemma_Patty_Flip_01_Play, TossAt)
            .Showing("Yolk")
            .Tossed(height: 210, turns: 1)
            .ScaleY((TossAt, 0.42), (TossAt + 0.2, 1), (LandAt - 0.2, 1), (LandAt, 0.42));

    public static Clip FryPatty { get; } =
        Fry("fryPatty")
            .Holding(PropIds.Spatula, PropIds.Patty)
            .Sound(Com_Pemma_Patty_Flip_02_Play, TossAt)
            .On("Patty")
            .Tossed(height: 240, turns: 2);

    public static Clip Chop { get; } = BuildChop();

    public static Clip TossSalad { get; } = BuildSalad();

    /// <summary>Leads into <see cref="TossSalad"/>.</summary>
    public static Clip Fetch { get; } = BuildFetch();

    /// <summary>
    /// A ready meal does not interrupt this one, unlike the chores: the graph looks for meals only
    /// when it has ended. Its length of 1.3 is thus the longest that a meal can be held up by it.
    /// </summary>
    public static Clip Wipe { get; } = BuildWipe();

    public static Clip TakeOrder { get; } = BuildOrder();

    /// <summary>
    /// Ends with the pan as the part named last, so a caller has to name the food before calling
    /// Tossed, or the pan itself would fly.
    /// </summary>
    private static Clip Fry(string name)
    {
        var shaken = Frying.Swayed(1, 1).WithLeft(-9, 14, tilt: 2).WithRight(0, 8, tilt: 6);
        var watching = Frying.Swayed(-2, -13) with { Face = "surprised" };
        var pleased = Frying.Swayed(-2, -9) with { Face = "happy" };
        return Pemma
            .Perform(
                name,
                (0, Frying),
                (0.3, shaken),
                (0.6, Frying),
                (0.85, shaken),
                (1.2, Frying),
                (1.6, Frying.Swayed(2, 2).WithLeft(4, 8, tilt: 7) with { Face = "focused" }),
                (TossAt + 0.06, watching.WithLeft(-18, -8, tilt: -20) with { Lift = 6 }),
                (LandAt - 0.1, watching.WithLeft(-6, 0, tilt: -4)),
                (LandAt + 0.1, pleased.WithLeft(3, 8, tilt: 6)),
                (3, pleased.WithRight(-14, -8, tilt: -8)),
                (3.7, Frying)
            )
            .Sound(Com_Pemma_Patty_Put_Down_Play, LandAt)
            .Showing("Pan");
    }

    /// <summary>Throws the part that was named last out of the pan and back.</summary>
    private static Clip Tossed(this Clip clip, double height, int turns) =>
        clip.Y((TossAt, 0), ((TossAt + LandAt) / 2, height, Ease.OutQuad), (LandAt, 0, Ease.InQuad))
            .X((TossAt, 0), (TossAt + 0.2, -24), (LandAt, 0))
            .Rotate((TossAt, 0), (LandAt, -360 * turns, Ease.Linear));

    private static Clip BuildChop()
    {
        const int Strokes = 6;
        const double Stroke = 0.3;
        var down = new HeroPose("focused", -3, -7, new(-20, 92, 0, "fist", -97), new(-34, 44, 40, "flat"));
        var up = down.Swayed(1, 2).WithLeft(-8, 40, tilt: 32);
        var done = Strokes * Stroke;
        // Each stroke of 0.3 starts with the knife up and has it down after 60 percent: up at 0,
        // down at 0.18, up at 0.3, and so on to the last cut at 1.68. The closing poses count from
        // done, which is 1.8, so they shift along when Strokes or Stroke changes.
        var keys = Enumerable.Range(0, Strokes).SelectMany(i => new[] { (i * Stroke, up), ((i + 0.6) * Stroke, down) });
        return Pemma
            .Perform(
                "chop",
                [.. keys, (done + 0.2, up.Swayed(3, 9) with { Face = "happy" }), (done + 0.8, up.Swayed(2, 7))]
            )
            .Holding(PropIds.Knife)
            .Sound(Com_Pemma_Knife_Pick_Up_Play, 0)
            .Sound(Com_Pemma_Chopping_Play, 0.45, 1.35);
    }

    private static Clip BuildFetch()
    {
        var reach = new HeroPose("puzzled", -7, -9, ArmPose.OnHip, new(-76, -24, 0, "open"));
        // The right arm here is the same as in the first pose of BuildSalad, so the hand with the
        // lettuce does not jump when TossSalad follows.
        var found = new HeroPose("happy", 1, 4, ArmPose.OnHip, new(-50, -92, 48, "flat"));
        return Pemma
            .Perform(
                "fetch",
                (0, reach.WithRight(20, -20)),
                (0.35, reach),
                (0.8, reach.Swayed(-3, -2)),
                (1.2, found),
                (1.6, found)
            )
            .Holding()
            .Common(0.2, ChefCues.OpenFridge)
            .Prop(0.8, PropIds.Lettuce, shown: true)
            .Sound(Com_Pemma_Fridge_Open_Play, 0.2)
            .Sound(Com_Pemma_Fridge_Item_Pick_Up_Play, 0.8)
            .Sound(Com_Pemma_Fridge_Close_Play, 1.4);
    }

    private static Clip BuildSalad()
    {
        // The lettuce leaves the right hand at 0.4 and crosses to the bowl in the left. It is
        // hidden at the very moment it lands, so this time has to serve the pose, the prop, the
        // sound and the end of all three movements.
        const double InTheBowl = 1.1;
        var ready = new HeroPose("smile", 1, -4, new(-34, -84, 28, "flat"), new(-50, -92, 48, "flat"));
        var caught = ready with { Face = "cheer", Head = 6, Right = ArmPose.OnHip };
        var shaken = caught.Swayed(2, -4).WithLeft(-10, 2, tilt: -9);
        return Pemma
            .Perform(
                "tossSalad",
                (0, ready),
                (0.3, ready.WithRight(10, 14)),
                (0.45, ready.Swayed(0, 6).WithRight(-8, -8)),
                (InTheBowl, ready.Swayed(0, 10)),
                (1.25, caught.WithLeft(8, 10)),
                (1.5, shaken),
                (1.75, caught),
                (2, shaken),
                (2.4, caught)
            )
            .Holding(PropIds.Lettuce, PropIds.Bowl)
            .Prop(InTheBowl, PropIds.Lettuce, shown: false)
            .Sound(Com_Pemma_Item_Put_Down_Play, InTheBowl)
            .Sound(Com_Pemma_Mix_Play, 1.4)
            .On("Lettuce")
            .X((0.4, 0), (InTheBowl, 372, Ease.Linear))
            .Y((0.4, 0), (0.73, 250, Ease.OutQuad), (InTheBowl, 24, Ease.InQuad))
            .Rotate((0.4, 0), (InTheBowl, -360, Ease.Linear));
    }

    private static Clip BuildWipe()
    {
        var near = new HeroPose("smile", -2, -5, ArmPose.OnHip, new(-46, 60, 0, "fist", 8));
        var far = near.Swayed(-3, -2).WithRight(-6, -70, tilt: -20);
        return Pemma
            .Perform("wipe", (0, near), (0.33, far), (0.66, near), (1, far), (1.3, near))
            .Holding(PropIds.Cloth)
            .Sound(Com_Pemma_Wipe_Play, 0.1);
    }

    private static Clip BuildOrder()
    {
        // The ticket appears at 1, together with its ripping sound, while the arms are on their
        // way from the last wave at 0.75 to the reading pose at 1.15.
        var waving = HeroPose.Wave with { Torso = 4, Head = 6 };
        var reading = new HeroPose("talk", -2, -7, ArmPose.OnHip, new(-36, -108, 0, "fist", 8));
        return Pemma
            .Perform(
                "takeOrder",
                (0, waving),
                (0.25, waving.WithLeft(4, 28)),
                (0.5, waving),
                (0.75, waving.WithLeft(4, 28)),
                (1.15, reading),
                (1.5, reading.Swayed(0, 4) with { Face = "happy" }),
                (1.9, reading)
            )
            .Holding()
            .Common(0, ChefCues.NextPlease)
            .Prop(1, PropIds.OrderRecipe, shown: true)
            .Sound(Com_Pemma_Ticket_Ripped_Play, 1);
    }
}
