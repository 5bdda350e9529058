/*
 * Defines three films as static data: each pairs a cinematic made of numbered tracks (sounds,
 * signals, camera, actors, titles, captions) with a callback that lays out the screen the titles
 * animate. Nothing plays here; MetaCinematicDirector takes a film, builds its screen, binds scene
 * objects to the track numbers and starts it. The numbers are therefore a contract with the
 * director's Bind calls, and they differ between films: Pemma acts on track 6 in LandIn and
 * ClaimReward, but on 5 in DriveUp. Title clips find their elements by name, so names in clip and
 * layout have to agree.
 */
using Pellum.MetaGame;
using Pellum.UI;
using static Luvra.LuvraEventsEnums;
using static Pellum.MetaGame.HeroPose;
using static Pellum.Tutorial.FilmPoses;
using static Pellum.Tutorial.StreetFilm;
using static Pellum.Tutorial.StreetStagecraft;
using Cues = Pellum.Tutorial.MetaCinematicDirector;

namespace Pellum.Tutorial;

/// <summary>The films in which Pemma comes to the street, and the truck to her.</summary>
internal static class ArrivalFilms
{
    /// <summary>
    /// The second at which the sheet comes off in ClaimReward. Camera, truck, sheet, confetti and
    /// Pemma's shock are timed from it: at 2.6 the truck appears at 2.75, and the confetti and the
    /// win stinger start at 2.9. The spoken lines, Pemma's cheer at 3.7 and Dorvik's poses have
    /// times of their own, so moving this value means checking those by hand.
    /// </summary>
    private const double Unveiled = 2.6;

    /// <summary>When the reward's light has covered the street, and when it begins to clear from the truck.</summary>
    private const double CoveredAt = 0.3,
        UncoveredFrom = 0.55;

    /// <summary>
    /// Lets the director fade the interface for exactly as long as the flash takes to reach full
    /// alpha. Mid follows at 0.35 and the flash stays full until 0.55, so the street begins to
    /// change while the picture is covered.
    /// </summary>
    public const float RewardCover = (float)CoveredAt;

    /// <summary>
    /// The Near voices serve LandIn, where the camera is at a zoom of about 2 when each line
    /// begins; the other pair serves the two films with the truck. Static initialisers run from top
    /// to bottom, so the voices have to stand above the lines that use them, and the lines above
    /// the films.
    /// </summary>
    private static readonly Voice PemmaNear = new(UISprites.BubbleTeal, -60f, 460f, TailOnRight: false);
    private static readonly Voice DorvikNear = new(UISprites.BubbleOrange, 60f, 490f, TailOnRight: true);
    private static readonly Voice Pemma = new(UISprites.BubbleTeal, 40f, 20f, TailOnRight: false);
    private static readonly Voice Dorvik = new(UISprites.BubbleOrange, -160f, 20f, TailOnRight: true);

    /// <summary>
    /// One array feeds the sounds, the captions track and the bubbles, so a line's times are
    /// changed in one place. The acting is keyed separately and has to follow: Pemma starts talking
    /// at 3 and Dorvik at 5.3, when these lines begin.
    /// </summary>
    private static readonly FilmLine[] LandInLines =
    [
        new(3, 5, PemmaNear, "No job, no kitchen… and all for a pinch of salt."),
        new(5.3, 7, DorvikNear, "Pemma! There you are!"),
    ];

    /// <summary>
    /// Dorvik's line ends at 2.4, before the sheet goes at 2.6. Pemma's begins at 4, after her
    /// shock and inside the cheering that runs from 3.7 to 6.1.
    /// </summary>
    private static readonly FilmLine[] RewardLines =
    [
        new(1, 2.4, Dorvik, "Ready? One, two…"),
        new(4, 6.2, Pemma, "Gran's truck! A kitchen of our very own!"),
    ];

    /// <summary>
    /// Dorvik speaks only once he is there: his hop out starts at 3, brings him to full size at
    /// 3.35, and his talking pose and line begin at 3.4. Pemma answers 0.1 after he stops, already
    /// cheering since 5.8.
    /// </summary>
    private static readonly FilmLine[] DriveUpLines =
    [
        new(3.4, 5.8, Dorvik, "Fired? Perfect timing! I fixed up your gran's old truck."),
        new(5.9, 7.8, Pemma, "A kitchen of our own! Let's cook!"),
    ];

    /// <summary>Pemma mopes on the pavement, where Dorvik finds her.</summary>
    public static StreetFilm LandIn { get; } =
        new(
            new()
            {
                [0] = FilmCaptions.Sounds(LandInLines).Sound(4.9, Com_Pemma_Fts_Play).Sound(5.15, Com_Pemma_Fts_Play),
                [2] = Signals(length: 7.8)
                    .Signal(1.2, nameof(Cues.OnTransitionDissapear))
                    .Signal(1.7, nameof(Cues.OnUpperText))
                    .Signal(2, nameof(Cues.OnBottomText)),
                [4] = Zooms(
                    (1.2, 540, 500, 1.25f),
                    (3, 400, 1330, 2),
                    (5, 400, 1330, 2.1f),
                    (5.4, 450, 1330, 2),
                    (6.8, 450, 1330, 2),
                    (7.7, 540, 960, 1)
                ),
                [6] = new ClipTrack().Act(
                    HeroFigure.Pemma,
                    (0, Moping),
                    (3, Talking(Shrug with { Face = "sad" }, "concerned")),
                    (4.6, Moping),
                    (5.4, Holding(Idle with { Face = "surprised" })),
                    (6.6, Moping)
                ),
                [DorvikTrack] = new ClipTrack()
                    .Play(0, HeroFigure.Dorvik.Loop(Holding(Idle)).On("Skeleton").X((0, 16)))
                    .Play(
                        4.6,
                        HeroFigure
                            .Dorvik.Perform(
                                "runUp",
                                (0, Wave),
                                (0.15, Wave with { Lift = 50 }),
                                (0.3, Wave),
                                (0.45, Wave with { Lift = 50 }),
                                (0.6, Wave)
                            )
                            .On("Skeleton")
                            .X((0, 9), (0.6, 0, Ease.OutQuad)),
                        blend: 0
                    )
                    .Act(HeroFigure.Dorvik, (5.3, Talking(Wave)), (6.8, Holding(Fix))),
                [TitlesTrack] = Titles(
                    new Clip("titles")
                        .Dawning(1.1)
                        .On("Place")
                        .Scale((1.7, 0), (2.05, 1, Ease.OutBack), (2.8, 1), (3, 0, Ease.InBack))
                ),
                [CaptionsTrack] = FilmCaptions.Track(LandInLines),
            },
            screen =>
            {
                screen.AddBubbles(LandInLines);
                // The titles clip looks this rect up by its name. It grows from 0 at 1.7 to full
                // size at 2.05, holds until 2.8 and is gone at 3, just as Pemma's first line is
                // due.
                screen.AddRect("Place").At(0f, 560f).AddLabel("Brooklyn, New York", TextStyles.Golden(96f));
                // Goes together with Dawning in the titles clip: LandIn, DriveUp and the garage's
                // Restoration use both, ClaimReward and Vorra neither.
                screen.AddNextMorning();
            }
        );

    /// <summary>Dorvik's surprise comes out from under its sheet.</summary>
    public static StreetFilm ClaimReward { get; } =
        new(
            new()
            {
                [0] = FilmCaptions
                    .Sounds(RewardLines)
                    .Sound(Unveiled, M_Com_Box_Opens_Play)
                    .Sound(Unveiled + 0.3, G_Com_Stinger_Win_Play)
                    .Sound(3.8, Com_Pemma_Celebrate_Play),
                [1] = Signals(length: 6.6).Signal(0.1, nameof(Cues.OnTransitionAppear)).Signal(CoveredAt + 0.05, Mid),
                [4] = new ClipTrack().Play(0, Springs(Unveiled + 0.15)),
                [5] = Zooms((0.7, 500, 1100, 1.2f), (Unveiled, 500, 1100, 1.1f), (Unveiled + 0.4, 540, 960, 1)),
                [6] = new ClipTrack().Act(
                    HeroFigure.Pemma,
                    (0, Holding(Think)),
                    (Unveiled, Aghast),
                    (3.7, Cheering),
                    (6.1, Holding(Wave))
                ),
                [SheetTrack] = new ClipTrack().Play(
                    0,
                    new Clip("sheet").Active((0, false), (0.5, true)).Unveil(Unveiled)
                ),
                [DorvikTrack] = new ClipTrack().Act(
                    HeroFigure.Dorvik,
                    (0, Talking(Thumbs)),
                    (2.3, Holding(Cheer)),
                    (3.9, Cheering),
                    (5.4, Holding(Fix))
                ),
                [TitlesTrack] = Titles(
                    new Clip("titles")
                        .On("Flash")
                        .Alpha((0, 0), (CoveredAt, 1), (UncoveredFrom, 1), (UncoveredFrom + 0.4, 0))
                        .Active((0, true), (UncoveredFrom + 0.4, false))
                        .On("Flash/Burst")
                        .Scale((0, 0.3f), (UncoveredFrom + 0.4, 2.4f, Ease.OutQuad))
                        .Rotate((0, 0), (UncoveredFrom + 0.4, -70))
                        .On("Confetti")
                        .Active((0, false), (Unveiled + 0.3, true))
                ),
                [CaptionsTrack] = FilmCaptions.Track(RewardLines),
            },
            screen =>
            {
                AddConfetti(screen);
                screen.AddBubbles(RewardLines);
                // The box's light fills the screen while the street changes behind it, and keeps spreading.
                var flash = screen.AddRect("Flash").Fill();
                // The titles clip animates one alpha on the flash; the group makes it count for
                // the tint and the burst together.
                flash.Group();
                flash.AddTint(Palette.Cream);
                // Has to stay a child of the flash, because the clip finds it by the path
                // "Flash/Burst". It grows and turns until 0.95, when the flash has faded out and
                // is switched off.
                var burst = flash.AddRect("Burst");
                burst.AddGlow(1400f, Palette.Gold);
                burst.AddRays(2200f, Palette.Gold.WithAlpha(0.55f));
            }
        );

    /// <summary>For the stories without a prologue: the truck simply pulls up.</summary>
    public static StreetFilm DriveUp { get; } =
        new(
            new()
            {
                [0] = FilmCaptions.Sounds(DriveUpLines).Sound(5.9, Com_Pemma_Celebrate_Play),
                [1] = Signals(length: 8)
                    .Signal(0.3, Mid)
                    .Signal(1.1, nameof(Cues.OnTransitionDissapear))
                    .Signal(1.8, nameof(Cues.OnTruckArrive)),
                [3] = new ClipTrack()
                    .Play(0, new Clip("away").On("Vehicle").Active((0, false)).On("Yard").Active((0, false)))
                    .Play(1.8, TruckClips.DriveIn, blend: 0),
                [4] = Zooms((1.1, 400, 1330, 1.7f), (1.9, 400, 1330, 1.6f), (2.9, 540, 960, 1)),
                [5] = new ClipTrack().Act(
                    HeroFigure.Pemma,
                    (0, Moping),
                    (2.4, Aghast),
                    (4.2, Holding(Think)),
                    (5.8, Cheering),
                    (7.5, Holding(Wave))
                ),
                [DorvikTrack] = new ClipTrack()
                    .Play(0, HeroFigure.Dorvik.Loop(Holding(Wave)).On("Skeleton").Scale((0, 0)))
                    .Play(
                        3,
                        HeroFigure
                            .Dorvik.Perform("hopOut", (0, Wave))
                            .On("Skeleton")
                            .Scale((0, 0), (0.35, 1, Ease.OutBack)),
                        blend: 0
                    )
                    .Act(HeroFigure.Dorvik, (3.4, Talking(Thumbs)), (5.8, Holding(Fix))),
                [TitlesTrack] = Titles(new Clip("titles").Dawning(1.1)),
                [CaptionsTrack] = FilmCaptions.Track(DriveUpLines),
            },
            screen =>
            {
                screen.AddBubbles(DriveUpLines);
                screen.AddNextMorning();
            }
        );

    /// <summary>The truck appears, and bounces on its springs.</summary>
    private static Clip Springs(double at) =>
        new Clip("springs")
            .On("Vehicle")
            .Active((0, false), (at, true))
            .On("Body")
            .ScaleY((at, 0.85), (at + 0.25, 1.08), (at + 0.5, 0.97), (at + 0.75, 1))
            .On("Awning")
            .RotateX((at + 0.4, -55), (at + 0.85, 0, Ease.OutBack))
            .On("Yard")
            .Active((0, false), (at + 0.6, true))
            .ScaleY((at + 0.6, 0.01), (at + 1, 1, Ease.OutBack));
}
