using Pellum.MetaGame;
using static Pellum.MetaGame.HeroPose;

namespace Pellum.Tutorial;

/// <summary>What a hero keeps doing for a stretch of a film: rocking between two poses, perhaps with a prop in hand.</summary>
internal sealed record PoseLoop(double Seconds, HeroPose From, HeroPose To, string? Prop = null);

/// <summary>The heroes' repertoire for films.</summary>
internal static class FilmPoses
{
    public static readonly HeroPose Pointing = new("angry", 6, 4, new(-84, -8, 0, "point"), ArmPose.OnHip);

    public static readonly PoseLoop Cheering = new(0.55, Cheer, Cheer.Swayed(3, -9) with { Lift = 36 });
    public static readonly PoseLoop Moping = Holding(Sad with { Torso = -6, Head = -14 });
    public static readonly PoseLoop Tinkering = new(0.3, Fix, Fix.Swayed(-2, 3).WithRight(-8, 50, tilt: 50), "Wrench");

    public static readonly PoseLoop Aghast = new(
        0.2,
        StoryGraphs.Aghast with
        {
            Face = "surprised",
            Head = -2,
        },
        StoryGraphs.Aghast with
        {
            Face = "surprised",
            Head = 2,
        }
    );

    public static readonly PoseLoop Chopping = new(
        0.3,
        StoryGraphs.Chopping,
        StoryGraphs.Chopping.WithLeft(-6, 26, tilt: 24),
        "Knife"
    );

    public static PoseLoop Holding(HeroPose pose, string? prop = null) => new(2.4, pose, pose.Swayed(2, -4), prop);

    /// <param name="openMouth">The face that alternates with the pose's own.</param>
    public static PoseLoop Talking(HeroPose pose, string openMouth = "talk") =>
        new(0.32, pose, pose.Swayed(0.6f, -1.5f).WithLeft(-2, -4) with { Face = openMouth });

    public static Clip Loop(this HeroFigure figure, PoseLoop loop, string name = "loop")
    {
        var clip = figure.Rock(name, loop.Seconds, loop.From, loop.To);
        return loop.Prop is { } prop ? clip.Showing(prop) : clip;
    }

    /// <summary>For a figure's own animator, which takes over when a film lets go of it.</summary>
    public static AnimatorGraph Idling(this HeroFigure figure, PoseLoop loop) =>
        new AnimatorGraph().State(figure.Loop(loop)).Layer().State(PoseClips.Breathing);

    /// <summary>One pose loop after another, each from its time on.</summary>
    public static ClipTrack Act(this ClipTrack track, HeroFigure figure, params (double At, PoseLoop Loop)[] part) =>
        part.Aggregate(track, (acted, step) => acted.Play(step.At, figure.Loop(step.Loop), blend: 0.2));
}
