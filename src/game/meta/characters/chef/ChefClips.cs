/*
 * Builds the clips for Pemma's moods and for serving, once, when the class is first used.
 * ChefGraph makes a state of each and links the states by clip name, so every name has to be
 * unique in the graph. A build method lays out timed poses first, then adds props, cues, sounds
 * and part movements on the same time line. Cues travel as clip events to
 * ChefAnimationEventListener, which raises them for the kitchen. Movements such as X, Y and Rotate
 * apply to the part named just before them, so their place in the chain matters.
 */
using static Luvra.LuvraEventsEnums;
using static Pellum.MetaGame.HeroPose;
using static Pellum.MetaGame.PropSystem;
using Listener = Pellum.MetaGame.ChefAnimationEventListener;

namespace Pellum.MetaGame;

/// <summary>How Pemma waits, opens up, serves, and takes a win or a loss.</summary>
internal static class ChefClips
{
    /// <summary>
    /// Has to stay above the clip properties. Static initialisers run in textual order, and the
    /// build methods read this field while those properties are being set, so further down it would
    /// still be null.
    /// </summary>
    private static readonly HeroFigure Pemma = HeroFigure.Pemma;

    /// <summary>With a burger on a plate, and now and then a wave.</summary>
    public static Clip ShowOff { get; } = BuildShowOff();

    /// <summary>
    /// The graph drops back to this when cooking stops in the middle of a chore or a serve. Holding
    /// without props then clears whatever tool the interrupted clip had left in her hand.
    /// </summary>
    public static Clip Ready { get; } = Pemma.Rock("ready", 3.2, Idle, Idle.Swayed(2, -6)).Holding();

    public static Clip OpenUp { get; } =
        Pemma
            .Perform(
                "openUp",
                (0, Idle),
                (0.4, Yes.WithLeft(14, -10)),
                (0.65, Yes.WithLeft(-44, 50) with { Lift = 10 }),
                (1, Yes)
            )
            .Holding()
            .Signature(0.3, ChefCues.SignOpen);

    /// <summary>
    /// The graph alternates between this and ServeSecondBag while meals are waiting, so two
    /// servings in a row are two different states, each throwing a bag object of its own.
    /// </summary>
    public static Clip ServeFirstBag { get; } = BuildServe("serve", PropIds.PaperBag1);
    public static Clip ServeSecondBag { get; } = BuildServe("serveAgain", PropIds.PaperBag2);
    public static Clip Rejoice { get; } = BuildRejoice();
    public static Clip Beam { get; } = BuildBeam();
    public static Clip Droop { get; } = BuildDroop();

    private static Clip BuildShowOff()
    {
        var rest = Serve with { Face = "smile" };
        var swayed = rest.Swayed(2, -6).WithLeft(3, 5);
        var waving = Serve.Swayed(4, -9) with { Right = ArmPose.Waving };
        var back = waving.WithRight(4, 28);
        return Pemma
            .Perform(
                "showOff",
                (0, rest),
                (1.4, swayed),
                (2.8, rest),
                (3.3, waving),
                (3.6, back),
                (3.9, waving),
                (4.2, back),
                (4.5, waving),
                (5.1, rest),
                (6.5, swayed),
                (7.9, rest)
            )
            .Looping()
            .Holding()
            .Showing("Plate");
    }

    /// <summary>She bags the meal and lobs it through the window. Her arm holds still while it flies.</summary>
    private static Clip BuildServe(string name, PropIds bag)
    {
        // The bag leaves the hand at 0.47, just before the arm reaches the lob pose, and lands at
        // 0.85. Its peak of 110 lies halfway, at (0.47 + 0.85) / 2 = 0.66, so that number must be
        // moved by hand if Thrown or Caught changes. Steady X with a slowing rise and a quickening
        // fall gives a natural arc. The lob pose is keyed at both times because the bag hangs from
        // that hand and would be dragged along by a moving arm.
        const double Thrown = 0.5;
        const double Caught = 0.85;
        const double End = 1.35;
        var grab = new HeroPose("smile", 5, 7, new(-26, -14, 0, "open"), ArmPose.OnHip);
        var windUp = new HeroPose("focused", -5, 3, new(-44, -112, 0, "fist"), ArmPose.OnHip);
        var lob = new HeroPose("happy", 4, 6, new(-78, -30, 0, "open"), ArmPose.OnHip.Bent(-8, 0), Lift: 5);
        return Pemma
            .Perform(
                name,
                (0, grab),
                (0.12, grab),
                (0.36, windUp),
                (Thrown, lob),
                (Caught, lob),
                (1.1, Thumbs),
                (End, Thumbs.Swayed(1, -3))
            )
            .Holding()
            .Event(0.05, nameof(Listener.StartServe))
            .Prop(0.14, bag, shown: true)
            .Prop(Caught, bag, shown: false)
            .Common(Caught, ChefCues.HandedOver)
            .Event(End, nameof(Listener.EndServe))
            .Sound(Com_Pemma_Meal_Bubble_Pop_Up_Play, 0.07)
            .Sound(Com_Pemma_Bag_Lift_Play, 0.14)
            .Sound(Com_Pemma_Bag_Offered_Play, Thrown)
            .Sound(Com_Customer_Reaction_Bubble_Pop_Up_In_Play, Caught)
            .On(bag.ToString())
            .X((Thrown - 0.03, 0), (Caught, -290, Ease.Linear))
            .Y((Thrown - 0.03, 0), (0.66, 110, Ease.OutQuad), (Caught, 0, Ease.InQuad))
            .Rotate((Thrown - 0.03, 0), (Caught, 360, Ease.Linear));
    }

    private static Clip BuildRejoice()
    {
        var crouch = Yes with { Torso = 0, Right = Yes.Left };
        var leap = Cheer with { Lift = 44 };
        var apart = new HeroPose("happy", 2, -5, new(-34, 168, 0, "flat"), new(-34, 168, 0, "flat"));
        var together = apart.Swayed(-3, 8).WithLeft(26, -34).WithRight(26, -34) with { Face = "cheer" };
        // Each clap becomes two keys, arms apart 0.16 earlier and then together: 1.94 and 2.1,
        // 2.29 and 2.45, 2.64 and 2.8. Claps must therefore lie more than 0.16 apart, and between
        // the keys at 1.65 and 3.2, for the times to keep rising.
        double[] claps = [2.1, 2.45, 2.8];
        return Pemma
            .Perform(
                "rejoice",
                [
                    (0, crouch),
                    (0.15, crouch),
                    (0.4, leap.Swayed(3, 2)),
                    (0.65, crouch),
                    (0.9, leap.Swayed(-3, -12)),
                    (1.15, crouch),
                    (1.4, leap),
                    (1.65, Cheer),
                    .. claps.SelectMany(at => new[] { (at - 0.16, apart), (at, together) }),
                    (3.2, Thumbs),
                    (4, Thumbs.Swayed(2, -6)),
                ]
            )
            .Holding()
            .Sound(Com_Pemma_Celebrate_Play, 0.1)
            .Sound(Com_Pemma_Clap_Play, claps[0]);
    }

    /// <summary>
    /// Needs no Holding, since the graph enters it only from Rejoice, which has already put the
    /// props away. The last key repeats the first, so the loop closes without a jump.
    /// </summary>
    private static Clip BuildBeam()
    {
        var left = new HeroPose("cheer", 4, 7, ArmPose.Raised, Yes.Left, Lift: 12);
        var right = new HeroPose("cheer", -4, -7, Yes.Left, ArmPose.Raised, Lift: 12);
        var between = new HeroPose("cheer", 0, 0, Yes.Left, Yes.Left);
        var proud = Thumbs with { Face = "happy" };
        return Pemma
            .Perform(
                "beam",
                (0, proud),
                (0.3, left),
                (0.55, between),
                (0.8, right),
                (1.05, between),
                (1.3, left),
                (1.7, proud),
                (2.3, proud.Swayed(2, -7)),
                (2.9, proud)
            )
            .Looping();
    }

    /// <summary>
    /// Does not loop and has no onward transition in the graph, so she stays down until a trigger
    /// that works from any state, such as a new level start, takes her out.
    /// </summary>
    private static Clip BuildDroop()
    {
        var slumped = Sad with { Torso = -5, Head = -15, Lift = -16 };
        return Pemma
            .Perform(
                "droop",
                (0, Shrug with { Face = "surprised" }),
                (0.35, Shrug with { Lift = 6 }),
                (0.55, Shrug with { Face = "sad" }),
                (1.3, slumped),
                (1.9, slumped.Swayed(1, 4)),
                (2.6, slumped)
            )
            .Holding()
            .Signature(0.6, ChefCues.SignClose)
            .Sound(Com_Pemma_Mvmnts_Play, 0.5);
    }
}
