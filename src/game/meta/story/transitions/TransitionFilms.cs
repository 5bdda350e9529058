using Marks = Pellum.MetaGame.MetaTransitionPopup;

namespace Pellum.MetaGame;

/// <summary>The films between two parts of the story. Their signals are named after the popup's operations.</summary>
internal static class TransitionFilms
{
    public const string Cloth = "story/curtain";
    public const int HeroineTrack = 3;
    public const int TruckTrack = 4;
    public const int CameraTrack = 5;

    /// <summary>How far up the curtain waits, hem and all.</summary>
    private const double Raised = 2080;

    private const double Drop = 0.45;

    /// <summary>The truck leaves, a card names the next corner, and the truck pulls up there.</summary>
    public static Cinematic Episode { get; } = Drive(reading: 2.9, hasTexts: true);

    /// <summary>As <see cref="Episode"/>, with only a glimpse of the road.</summary>
    public static Cinematic Vorra { get; } = Drive(reading: 0.9, hasTexts: false);

    /// <summary>A card between two runs of tasks on the same corner.</summary>
    public static Cinematic Subset { get; } = Pause(up: 2.7);

    private static Cinematic Pause(double up)
    {
        var signals = new SignalTrack().Signal(up + Drop, nameof(Marks.Close));
        return new() { [0] = signals, [1] = Card(down: 0, up, hasTexts: true, signals) };
    }

    private static Cinematic Drive(double reading, bool hasTexts)
    {
        const double Down = 1.1;
        var up = Down + Drop + reading;
        var parked = up + TruckClips.DriveIn.Length;
        var signals = new SignalTrack()
            .Signal(0, nameof(Marks.OnTruckExit))
            .Signal(up, nameof(Marks.OnTruckArrive))
            .Signal(parked + 0.1, nameof(Marks.Close));

        return new()
        {
            [0] = signals,
            [1] = Card(Down, up, hasTexts, signals),
            [HeroineTrack] = new ClipTrack().Play(
                0,
                new Clip("hopAboard").Scale(
                    (0, 1),
                    (0.35, 0, Ease.InBack),
                    (parked - 0.4, 0),
                    (parked, 1, Ease.OutBack)
                )
            ),
            [TruckTrack] = new ClipTrack().Play(0, TruckClips.DriveOut).Play(up, TruckClips.DriveIn, blend: 0),
            [CameraTrack] = new ClipTrack().Play(
                0,
                new Clip("follow").RotateY((0, 0), (0.5, 0), (Down + Drop, -1.2), (up, 1.2), (parked, 0))
            ),
        };
    }

    /// <summary>The curtain falls, shows its card while the scene behind it changes, and rises again.</summary>
    private static ClipTrack Card(double down, double up, bool hasTexts, SignalTrack signals)
    {
        var closed = down + Drop;
        var clip = new Clip("card")
            .On("Curtain")
            .Y((0, Raised), (down, Raised), (closed, 0, Ease.OutCubic), (up, 0), (up + Drop, Raised, Ease.InCubic))
            .On("LittleTruck")
            .X(
                (0, 700),
                (down, 700),
                (closed + 0.3, 80, Ease.OutQuad),
                (up - 0.2, -80, Ease.Linear),
                (up + 0.3, -700, Ease.InQuad)
            );
        signals
            .Signal(down, nameof(Marks.OnTransitionAppear))
            .Signal(closed, nameof(Marks.MidTransition))
            .Signal(up, nameof(Marks.OnTransitionDissapear));
        if (hasTexts)
        {
            PopIn(clip, "Upper", closed);
            PopIn(clip, "Lower", closed + 0.35);
            signals.Signal(closed, nameof(Marks.OnUpperText)).Signal(closed + 0.35, nameof(Marks.OnBottomText));
        }
        return new ClipTrack("").Play(0, clip);
    }

    private static void PopIn(Clip clip, string part, double at) =>
        clip.On(part).Scale((0, 0), (at, 0), (at + 0.35, 1, Ease.OutBack));
}
