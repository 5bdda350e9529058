/*
 * Builds the animator graphs and clips that make a hero act. Acting stacks three layers: body
 * loops chosen by the character's body pose, face loops chosen by its face pose, and breathing,
 * which has no condition. The rows of Bodies and Faces become its states, so a new pose or mood
 * needs a row there. Dancing and Tinkering are performances of their own, with hand-timed keys and
 * no character parameters. PoseClips turns the poses of all three into tracks.
 */
using static Pellum.MetaGame.CharacterAnimationState;
using static Pellum.MetaGame.HeroPose;

namespace Pellum.MetaGame;

/// <summary>How the heroes act in the story's scenes: a loop for each body pose, under a face for each mood.</summary>
internal static class StoryGraphs
{
    /// <summary>
    /// Also the length of the face loops, where it has to stay above 1.8 s for AddFaces to put in a
    /// blink.
    /// </summary>
    private const double Calm = 3.2;

    private static readonly HeroPose Slumped = Sad with { Torso = -6, Head = -16 };
    /// <summary>
    /// Torso and head are zeroed so that ANGRY rocks evenly about upright: torso 1 to -1, head 2 to
    /// -2.
    /// </summary>
    public static readonly HeroPose Akimbo = Idle with { Left = ArmPose.OnHip, Torso = 0, Head = 0 };
    public static readonly HeroPose ArmsFolded = Idle with
    {
        Left = new(-16, 104, 0, "fist"),
        Right = new(-12, 94, 0, "fist"),
    };
    public static readonly HeroPose Aghast = Idle with
    {
        Head = 0,
        Left = new(-48, -118, -10, "open"),
        Right = new(-48, -118, -10, "open"),
    };
    /// <summary>
    /// The TEXT loop moves the right arm alone: shoulder -34 to -32 and elbow 104 to 97, then back,
    /// every 0.4 s.
    /// </summary>
    private static readonly HeroPose Texting = new(
        "focused",
        2,
        8,
        new(-26, 112, 0, "fist", 6),
        new(-34, 104, 30, "point")
    );
    private static readonly HeroPose Calling = new("talk", 0, 8, new(-76, -104, 8, "fist", -24), ArmPose.OnHip);
    /// <summary>
    /// In the COOKING_CHOP loop the left elbow goes from 66 to 92 while Tilt goes from -102 to -78,
    /// so the lean of what the hand holds is keyed apart from the bend of the arm.
    /// </summary>
    public static readonly HeroPose Chopping = new(
        "focused",
        4,
        6,
        new(-44, 66, 0, "fist", -102),
        new(-14, 40, 30, "flat")
    );
    private static readonly HeroPose Mixing = new(
        "happy",
        2,
        -5,
        new(-8, 26, 62, "flat"),
        new(-84, 178, 0, "fist", -170)
    );

    /// <summary>Each body rocks between two poses, once in so many seconds.</summary>
    private static readonly (CharacterAnimationState State, double Seconds, HeroPose From, HeroPose To)[] Bodies =
    [
        (NEUTRAL, Calm, Idle, Idle.Swayed(2, -5).WithLeft(-3, -4)),
        (SAD, Calm, Sad, Sad.Swayed(-1, -4)),
        (ONBOARDING_SAD, Calm, Slumped, Slumped.Swayed(2, 3)),
        (ANGRY, 0.9, Akimbo.Swayed(1, 2), Akimbo.Swayed(-1, -2)),
        (SASSY, 1.8, Thumbs, Thumbs.Swayed(4, -9).WithLeft(0, -10)),
        (CONCERNED, 2.2, Shrug, Shrug.Swayed(0, 5).WithLeft(-6, -6).WithRight(-6, -6)),
        (PUZZLED, 2.6, Shrug with { Right = ArmPose.OnHip }, Shrug.Swayed(2, 14) with { Right = ArmPose.OnHip }),
        (HAPPY, 0.9, Wave, Wave.Swayed(-1, 3).WithLeft(4, 26)),
        (FOCUSED, Calm, Akimbo.Swayed(3, 4), Akimbo.Swayed(4, 7)),
        (BORED, Calm, ArmsFolded, ArmsFolded.Swayed(3, -12)),
        (SHOCKED, 0.7, Aghast, Aghast.Swayed(0, 2).WithLeft(-3, 3).WithRight(-3, 3)),
        (TEXT, 0.4, Texting, Texting.WithRight(2, -7)),
        (PHONECALL, 2, Calling, Calling.Swayed(2, 3)),
        (THINKING, 1.6, Think, Think.Swayed(0, 3).WithLeft(0, -6)),
        (COOKING_CHOP, 0.36, Chopping, Chopping.WithLeft(-6, 26, tilt: 24)),
        (COOKING_MIX, 0.5, Mixing, Mixing.Swayed(0, 2).WithRight(8, -10, tilt: -14)),
        (FOOD_COUNTER, 2.4, Serve, Serve.Swayed(2, -5).WithLeft(3, 5)),
        (EXCLAIM_YES, 0.7, Yes, Yes.Swayed(3, -4).WithLeft(-34, 36)),
    ];

    /// <summary>
    /// Body poses without a row here, such as TEXT, get no state on the face layer; their body clip
    /// still carries its pose's own face.
    /// </summary>
    private static readonly (CharacterAnimationState State, string Face)[] Faces =
    [
        (NEUTRAL, "smile"),
        (SAD, "sad"),
        (ONBOARDING_SAD, "sad"),
        (ANGRY, "angry"),
        (SASSY, "sassy"),
        (CONCERNED, "concerned"),
        (PUZZLED, "puzzled"),
        (HAPPY, "happy"),
        (FOCUSED, "focused"),
        (BORED, "bored"),
        (SHOCKED, "surprised"),
    ];

    /// <summary>Follows the "bodyPose" and "facePose" of a <see cref="Character"/>.</summary>
    public static AnimatorGraph Acting(HeroFigure figure)
    {
        var graph = new AnimatorGraph(defaultBlend: 0.25f);
        foreach (var (state, seconds, from, to) in Bodies)
        {
            var posed = When.Equal(Character.BodyPose, (int)state);
            var clip = figure.Rock($"body {state}", seconds, from, to);
            // The prop goes on this clip and not on a holding variant. That is enough, as neither
            // of these poses raises a thumb and so neither gets a variant.
            if (state is COOKING_MIX or FOOD_COUNTER)
                clip.Showing(state == COOKING_MIX ? "Bowl" : "Plate");
            // Records compare by value and Holding changes nothing but a left thumb, so one state
            // serves for every row except SASSY.
            if (from.Holding() == from && to.Holding() == to)
            {
                graph.State(clip).FromAny(posed);
                continue;
            }

            // The two states have opposite conditions on Character.Holding, so exactly one of them
            // matches the pose: the fist while something is held, the thumb otherwise.
            graph
                .State(figure.Rock($"body {state} holding", seconds, from.Holding(), to.Holding()))
                .FromAny(posed, When.True(Character.Holding));
            graph.State(clip).FromAny(posed, When.False(Character.Holding));
        }

        graph.Layer();
        foreach (var (state, face) in Faces)
        {
            // Blend(0) overrides the graph's 0.25 default, so a new mood's face replaces the old
            // one at once. Both keys show the same face; the second is there to give the loop its
            // length.
            graph
                .State(figure.AddFaces(new Clip($"face {state}").Looping(), (0, face), (Calm, face)))
                .FromAny(When.Equal(Character.FacePose, (int)state))
                .Blend(0);
        }
        return graph.Layer().State(PoseClips.Breathing);
    }

    /// <summary>A twirl and a bounce, one hand held out to a partner and the other on the hip.</summary>
    public static Clip Dancing(HeroFigure figure)
    {
        var reach = new HeroPose("cheer", 6, 8, new(-92, -24, 0, "open"), ArmPose.OnHip);
        // Each bounce lifts the hips 16 pixels and takes the right arm off the hip, twice in a
        // loop of 1.6 s.
        var bounce = new HeroPose("happy", -5, -7, new(-70, -46, 0, "open"), new(-60, -70, 0, "open"), Lift: 16);
        return figure
            .Perform("dancing", (0, reach), (0.4, bounce), (0.8, reach.Swayed(-9, -12)), (1.2, bounce), (1.6, reach))
            .Looping();
    }

    /// <summary>Brandishes a wrench, and now and then gives it a twirl.</summary>
    public static AnimatorGraph Tinkering(HeroFigure figure)
    {
        var rest = Fix with { Face = "smile" };
        // The offsets add to the right arm of Fix: elbow -104 + 10 = -94 and Tilt 16 + 8 = 24.
        var swayed = rest.Swayed(-2, 6).WithRight(0, 10, tilt: 8);
        var clip = figure.Perform(
            "tinkering",
            (0, rest),
            (1.6, swayed),
            (3.2, rest),
            (4.8, swayed),
            (5.2, Fix.WithRight(-10, -6)),
            (6.4, Fix),
            (7, rest)
        );
        // Showing leaves the wrench as the selected part, so Rotate turns the wrench and not the
        // hero. It makes two full turns in 0.9 s, starting just before the arm's key at 5.2 s; 720
        // is the same angle as 0, so the loop restarts without a jump.
        clip.Looping().Showing("Wrench").Rotate((5.1, 0), (6, 720));
        return new AnimatorGraph().State(clip).Layer().State(PoseClips.Breathing);
    }
}
