/*
 * Defines the two garage films, which MetaCinematicDirector plays one after the other: the end of
 * Restoration brings up the paint button, and pressing that starts Vorra. The actors are figures
 * that AddDoubles puts on the film's own screen, and their tracks carry the names of the rects
 * they stand in; trucks and signals are bound by the director by number. In Restoration one list
 * of blows times both the hammering sounds and the squashing of the sheet. Vorra raises Mid at
 * 3.8, so the director can close the garage before the film ends at 5.
 */
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;
using static Luvra.LuvraEventsEnums;
using static Pellum.MetaGame.HeroPose;
using static Pellum.Tutorial.FilmPoses;
using static Pellum.Tutorial.StreetFilm;
using static Pellum.Tutorial.StreetStagecraft;

namespace Pellum.Tutorial;

/// <summary>The two films in Dorvik's garage, before and after the player paints the truck. Doubles act in them, close up.</summary>
internal static class GarageFilms
{
    private const int PemmaDoubleTrack = 12;
    private const int DorvikDoubleTrack = 13;
    /// <summary>
    /// The stretch of hammering, set in the pause between Dorvik's lines, the first of which ends
    /// at 4.3 and the second begins at 6.5. The doubles' poses, the blows and the sparks depend on
    /// these two values, but the lines do not and have to be moved by hand.
    /// </summary>
    private const double WorkFrom = 4.4;
    private const double WorkUntil = 6.4;

    private static readonly Voice Pemma = new(UISprites.BubbleTeal, -90f, -110f, TailOnRight: false);
    private static readonly Voice Dorvik = new(UISprites.BubbleOrange, 90f, -110f, TailOnRight: true);

    /// <summary>
    /// Has to stand above Restoration: static initialisers run in textual order, and WorkSounds
    /// reads this array while Restoration is being built.
    /// </summary>
    private static readonly FilmLine[] RestorationLines =
    [
        new(1.9, 4.3, Dorvik, "Fired? Perfect timing! I found your gran's old food truck."),
        new(6.5, 8.3, Dorvik, "Good as new. All she needs is a coat of paint!"),
    ];

    private static readonly FilmLine[] VorraLines = [new(1.4, 3.6, Pemma, "A kitchen of our own! Let's hit the road!")];

    public static StreetFilm Restoration { get; } =
        new(
            new()
            {
                [0] = WorkSounds(),
                [1] = Signals(length: 8.4),
                [6] = new ClipTrack().Play(0, Hammering()),
                [TitlesTrack] = Titles(new Clip("titles").Dawning(1.2)),
                [CaptionsTrack] = FilmCaptions.Track(RestorationLines),
                [PemmaDoubleTrack] = new ClipTrack("Pemma").Act(
                    HeroFigure.Pemma,
                    (0, Moping),
                    (3, Holding(Think)),
                    (WorkFrom, Aghast),
                    (WorkUntil, Holding(Wave))
                ),
                [DorvikDoubleTrack] = new ClipTrack("Dorvik").Act(
                    HeroFigure.Dorvik,
                    (0, Talking(Wave)),
                    (WorkFrom - 0.1, Tinkering),
                    (WorkUntil, Talking(Thumbs)),
                    (7.9, Holding(Thumbs))
                ),
            },
            screen =>
            {
                AddDoubles(screen);
                screen.AddBubbles(RestorationLines);
                screen.AddNextMorning();
            }
        );

    /// <summary>The garage has to close and the street to come back between its middle and its end.</summary>
    public static StreetFilm Vorra { get; } =
        new(
            new()
            {
                [0] = FilmCaptions
                    .Sounds(VorraLines)
                    .Sound(0.05, M_Com_Box_Opens_Play)
                    .Sound(0.3, M_Com_Truck_Cust_Item_Selected_Play)
                    .Sound(0.7, G_Com_Stinger_Win_Play),
                [1] = Signals(length: 5).Signal(3.8, Mid),
                [3] = new ClipTrack().Play(
                    0,
                    new Clip("proud").On("Body").ScaleY((0.25, 1), (0.4, 0.92), (0.65, 1.06), (0.9, 0.98), (1.1, 1))
                ),
                [6] = new ClipTrack().Play(0, new Clip("sheet").Unveil(0.05)),
                [7] = new ActivationTrack().On(0),
                [TitlesTrack] = Titles(
                    new Clip("titles")
                        .On("Confetti")
                        .Active((0, false), (0.6, true))
                        .On("Doubles")
                        .Y((3.6, 0), (4, -900, Ease.InBack))
                ),
                [CaptionsTrack] = FilmCaptions.Track(VorraLines),
                [PemmaDoubleTrack] = new ClipTrack("Pemma").Act(HeroFigure.Pemma, (0, Aghast), (0.9, Cheering)),
                [DorvikDoubleTrack] = new ClipTrack("Dorvik").Act(
                    HeroFigure.Dorvik,
                    (0, Holding(Thumbs)),
                    (1.15, Cheering)
                ),
            },
            screen =>
            {
                AddDoubles(screen);
                AddConfetti(screen);
                screen.AddBubbles(VorraLines);
            }
        );

    private static void AddDoubles(Component screen)
    {
        // Vorra's titles clip moves this rect by its name, and so takes both figures away together
        // between 3.6 and 4, around the signal Mid.
        var doubles = screen.AddRect("Doubles").Bottom(-50f);
        // The idle poses match those that Restoration ends on, Wave for Pemma and Thumbs for
        // Dorvik, as its screen stays up while the paint button waits.
        Add(HeroFigure.Pemma, doubles.AddRect("Pemma").At(-310f, 0f).Mirrored(), Wave);
        Add(HeroFigure.Dorvik, doubles.AddRect("Dorvik").At(240f, 0f).Scaled(1.05f), Thumbs);

        static void Add(HeroFigure figure, Component mark, HeroPose waiting)
        {
            figure.AddTo(mark.SceneObject);
            mark.SceneObject.AddAnimator(figure.Idling(Holding(waiting)));
        }
    }

    /// <summary>
    /// Seven blows, 0.3 apart: 4.4, 4.7 and so on up to 6.2.
    /// </summary>
    private static IEnumerable<double> Blows() => Enumerable.Range(0, 7).Select(blow => WorkFrom + 0.3 * blow);

    /// <summary>
    /// The blow at 4.4 gives the keys 1 at 4.4, 0.93 at 4.48 and 1.03 at 4.6, and the next blow
    /// brings the sheet back to 1 at 4.7. The keys stay in order only while blows are more than 0.2
    /// apart and the last one falls before 6.4: an eighth blow, at 6.5, would put a key at 6.7,
    /// behind the closing one at 6.6.
    /// </summary>
    private static Clip Hammering() =>
        new Clip("hammering")
            .On("Sheet")
            .Squash([
                .. Blows().SelectMany(at => new ClipKey[] { (at, 1), (at + 0.08, 0.93), (at + 0.2, 1.03) }),
                (WorkUntil + 0.2, 1),
            ])
            .On("Sparks")
            .Active((0, false), (WorkFrom, true), (WorkUntil + 0.2, false));

    /// <summary>
    /// Starts from the track with the sounds of the spoken lines and adds one hit per blow to it,
    /// at the times at which Hammering squashes the sheet.
    /// </summary>
    private static LuvraTrackAsset WorkSounds() =>
        Blows()
            .Aggregate(
                FilmCaptions.Sounds(RestorationLines),
                (track, at) => track.Sound(at, M_Com_Truck_Cust_Item_Preview_Play)
            );
}
