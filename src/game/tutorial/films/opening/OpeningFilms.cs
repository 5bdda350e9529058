/*
 * Describes two films as data: each Cinematic maps track numbers to clips, sounds and captions,
 * with key times in seconds from the film's start. TutorialController binds tracks 1 to 9 to the
 * camera, figures, set and titles before it plays a film, while 0 and 10 hold sounds and captions.
 * Clips reach their targets by name, so the strings here must match the objects that
 * Restaurant.Build, AddIntroTitles and AddOutroTitles create. One moment is often spread over
 * several tracks, so a changed time has to be changed in all of them.
 */
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;
using static Luvra.LuvraEventsEnums;
using static Pellum.MetaGame.HeroPose;
using static Pellum.Tutorial.FilmPoses;
using static Pellum.Tutorial.Restaurant;
using static Pellum.Tutorial.TutorialController;

namespace Pellum.Tutorial;

/// <summary>The two films around the opening level: the evening rush at Mordeck's, and how Pemma loses her job there.</summary>
internal static class OpeningFilms
{
    /// <summary>Bound to the level's backdrop, which stands in for the set's cabinet while the board is up.</summary>
    public const int BackdropTrack = 6;

    public const int SetTrack = 7;
    public const int MordeckTrack = 8;
    public const int TitlesTrack = 9;
    public const string PauseSignal = "pause";

    /// <summary>The moment at which the tomato hangs in the air and waits for the player.</summary>
    private const double Tossed = 6.5;
    /// <summary>
    /// Ends just after the last move, the board's arrival at 9.5. At this length a skip lands at
    /// 9.6 - 0.35 = 9.25, so the board still slides into place.
    /// </summary>
    private const double IntroLength = 9.6;
    private const double OutroLength = 13;

    /// <summary>
    /// Speaks for Mordeck. Elsewhere the chef is Pemma: IntroIndex.Chef drives her figure, not his.
    /// </summary>
    private static readonly Voice Chef = new(UISprites.BubbleCream, -70f, 420f, TailOnRight: false);
    private static readonly Voice Pemma = new(UISprites.BubbleTeal, 90f, 400f, TailOnRight: true);
    /// <summary>
    /// The framing of the level itself, equal to the set's CameraReference. The intro ends on it
    /// and the outro starts from it, so the picture does not jump at the hand-over.
    /// </summary>
    private static readonly Vector3 LevelShot = Shot(540, 960, 1);
    private static readonly Vector3 TwoShot = Shot(550, 290, 1.14f);
    private static readonly Vector3 BoardAway = BoardStage.Origin - 13 * Vector3.UnitY;

    /// <summary>
    /// The same array feeds the bubbles, the caption track and the sounds, but the talking poses
    /// are timed by hand: Mordeck's starts at 2.7 and Pemma's at Tossed + 0.5 = 7, as their lines
    /// do.
    /// </summary>
    private static readonly FilmLine[] IntroLines =
    [
        new(2.7, 5.2, Chef, "Pemma! Table nine has been waiting for ELEVEN seconds!"),
        new(5.3, 6.3, Chef, "Catch!"),
        new(Tossed + 0.5, 8.3, Pemma, "Coming right up, Chef!"),
    ];

    private static readonly FilmLine[] OutroLines =
    [
        new(1.2, 3.8, Chef, "Adequate. Now taste true genius: MY famous soup."),
        new(5, 7.2, Pemma, "Hmm… It needs a pinch of salt."),
        new(7.4, 8.8, Chef, "SALT?!"),
    ];

    /// <summary>
    /// Shared by both films and Mordeck's own animator, so his pose stays the same when a film lets
    /// go of him. Static initializers run from top to bottom, so this has to stay above Intro and
    /// Outro, which read it.
    /// </summary>
    public static PoseLoop Watching { get; } = Holding(StoryGraphs.ArmsFolded with { Face = "bored" });

    /// <summary>Pemma at work in the restaurant, where there is nobody to serve.</summary>
    public static AnimatorGraph Cooking { get; } =
        new AnimatorGraph(defaultBlend: 0.2f)
            .State(HeroFigure.Pemma.Loop(Chopping with { Seconds = 0.45 }, "chopping"))
            .To("cheering", When.True(ChefParameters.LevelWin))
            .State(HeroFigure.Pemma.Loop(Cheering, "cheering"))
            .Layer()
            .State(PoseClips.Breathing);

    /// <summary>
    /// The pause signal fires at Tossed = 6.5 and the prompt is active from 6.48 to 6.51, so it
    /// shows for as long as the film is held and goes right after the press. The knife pose follows
    /// at 6.52 and the juice at 6.6. For the hand-over the camera reaches LevelShot at 8.9, the
    /// moment the backdrop takes over from the set's cabinet, and the game's UI comes at 9.2. The
    /// voices, lines and shots used here must be declared above it.
    /// </summary>
    public static Cinematic Intro { get; } =
        new()
        {
            MinimumDuration = (float)IntroLength,
            [0] = IntroSounds(),
            [IntroIndex.Camera] = Playing(
                new Clip("crane").Position(
                    (0, Shot(540, -600, 1.4f)),
                    (1.4, Shot(540, -560, 1.3f)),
                    (2.7, TwoShot),
                    (Tossed - 0.5, TwoShot),
                    (Tossed, Shot(570, 330, 1.3f), Ease.OutQuad),
                    (Tossed + 0.6, TwoShot),
                    (8.1, TwoShot),
                    (8.9, LevelShot)
                )
            ),
            [IntroIndex.UI] = new ActivationTrack().On(9.2),
            [IntroIndex.Chef] = new ClipTrack().Act(
                HeroFigure.Pemma,
                (0, Chopping),
                (2.9, Aghast),
                (4, Holding(Shrug)),
                (6, Holding(Yes with { Face = "focused" }, "Knife")),
                (Tossed + 0.02, Holding(Pointing with { Face = "happy", Left = new(-90, -6, 0, "fist", 80) }, "Knife")),
                (Tossed + 0.5, Talking(Thumbs with { Face = "happy" })),
                (8.3, Holding(Idle))
            ),
            [IntroIndex.Switcher] = Playing(
                new Clip("boardIn").Position((8.8, BoardAway), (9.5, BoardStage.Origin, Ease.OutCubic))
            ),
            [IntroIndex.Signal] = new SignalTrack(part: null).Signal(Tossed, PauseSignal),
            [BackdropTrack] = new ActivationTrack().On(8.9),
            [SetTrack] = Playing(IntroSet()),
            [MordeckTrack] = new ClipTrack().Act(
                Mordeck,
                (0, Holding(StoryGraphs.Akimbo with { Face = "angry" })),
                (2.7, Talking(Pointing)),
                (5.2, Holding(Yes with { Face = "sassy" })),
                (5.9, Holding(Pointing with { Face = "sassy", Left = new(-110, -10, 0, "open") })),
                (Tossed + 0.1, Aghast),
                (7.8, Watching)
            ),
            [TitlesTrack] = Playing(
                new Clip("titles")
                    .On(Intertitles.Picture)
                    .Alpha((0.5, 1), (0.85, 0))
                    .Scale((0.5, 1), (0.85, 0.6, Ease.InBack))
                    .On(Intertitles.Words)
                    .Alpha((0.5, 1), (0.85, 0))
                    .On(Intertitles.Card)
                    .Alpha((0.9, 1), (1.4, 0))
                    .Active((0, true), (1.4, false))
                    .On("Prompt")
                    .Active((0, false), (Tossed - 0.02, true), (Tossed + 0.01, false))
            ),
            [10] = FilmCaptions.Track(IntroLines),
        };

    /// <summary>
    /// Has no signal track, so it runs without a stop, and no UI track, so the game's UI stays off
    /// as TutorialController.Play left it. The backdrop stays until 0.15, when the camera leaves
    /// LevelShot. The stamp shrinks from 4 to 1 and lands at 9.2; the set's shake, the falling
    /// tickets and the sound are timed to that blow.
    /// </summary>
    public static Cinematic Outro { get; } =
        new()
        {
            MinimumDuration = (float)OutroLength,
            [0] = OutroSounds(),
            [IntroIndex.Camera] = Playing(
                new Clip("crane").Position(
                    (0.15, LevelShot),
                    (1.1, TwoShot),
                    (3.8, TwoShot),
                    (4.6, Shot(680, 300, 1.36f)),
                    (7.2, Shot(690, 300, 1.4f)),
                    (7.45, Shot(340, 280, 1.7f), Ease.OutBack),
                    (8.7, Shot(340, 280, 1.8f)),
                    (9, TwoShot, Ease.OutCubic),
                    (10.6, TwoShot),
                    (OutroLength, Shot(760, 330, 1.6f))
                )
            ),
            [IntroIndex.Chef] = new ClipTrack().Act(
                HeroFigure.Pemma,
                (0, Holding(Wave)),
                (2.2, Holding(Idle)),
                (3.8, Holding(Think with { Face = "blink" })),
                (5, Talking(Think)),
                (6.4, Holding(Thumbs with { Face = "happy" })),
                (7.4, Aghast),
                (10.3, Moping)
            ),
            [IntroIndex.Switcher] = Playing(
                new Clip("boardOut").Position((0, BoardStage.Origin), (0.45, BoardAway, Ease.InQuad))
            ),
            [BackdropTrack] = new ActivationTrack().On(0, until: 0.15),
            [SetTrack] = Playing(OutroSet()),
            [MordeckTrack] = new ClipTrack().Act(
                Mordeck,
                (0, Watching),
                (1.2, Talking(Serve with { Face = "sassy", Left = new(-40, -40, 20, "flat") })),
                (3.6, Holding(StoryGraphs.Akimbo with { Face = "cheer", Head = -10 })),
                (7.2, Aghast),
                (8.8, Talking(Pointing, "angry")),
                (10.8, Holding(StoryGraphs.ArmsFolded with { Face = "angry", Head = -12 }))
            ),
            [TitlesTrack] = Playing(
                new Clip("titles")
                    .On("Stamp")
                    .Active((0, false), (9, true), (11.6, false))
                    .Scale((9, 4), (9.2, 1, Ease.InQuad), (9.3, 1.1), (9.45, 1), (11.4, 1), (11.6, 0, Ease.InBack))
                    .On(Intertitles.Card)
                    .Active((0, false), (12.2, true))
                    .Alpha((12.2, 0), (12.8, 1))
            ),
            [10] = FilmCaptions.Track(OutroLines),
        };

    /// <summary>What lies over the picture of the intro.</summary>
    public static void AddIntroTitles(Component screen)
    {
        screen.AddBubbles(IntroLines);
        var prompt = screen.AddRect("Prompt").At(0f, -60f).Hidden();
        prompt.AddTag("TAP TO CHOP!", 620f, 140f, UISprites.TagNavy).At(0f, -560f).Breathing().PoppingIn();
        prompt.AddIcon("ui/icons/hand", 170f).At(20f, -60f).Floating(16f, 4f, 0.8f).PoppingIn();
        // Left visible, unlike the closing card, because the intro opens on it and fades it out by
        // 1.4.
        screen.AddEvening();
    }

    public static void AddOutroTitles(Component screen)
    {
        screen.AddBubbles(OutroLines);
        var stamp = screen.AddRect("Stamp").At(0f, 480f).Turned(7f).Hidden();
        stamp
            .AddImage("level/banner-red")
            .Sized(1300f, 264f)
            .AddLabel("YOU'RE FIRED!", TextStyles.Heading(140f, Hue.Red))
            .At(0f, 12f);
        // Hidden until the titles clip activates it at 12.2 with zero alpha; it is opaque from
        // 12.8, so the film ends on the full card.
        screen.AddNextMorning().Hidden();
    }

    private static ClipTrack Playing(Clip clip) => new ClipTrack().Play(0, clip);

    /// <summary>
    /// Gives 3.1 for the first ticket and 4.35 for the sixth. Picture and sound both ask here,
    /// which keeps them together.
    /// </summary>
    private static double TicketTime(int index) => 3.1 + 0.25 * index;

    /// <summary>
    /// X and Y are offsets from where Restaurant put the object: Mordeck's mark slides in from 4
    /// units to the left and rests at 0. The tomato moves evenly sideways while its rise slows
    /// down, so it is at the top of its arc when the film stops at Tossed.
    /// </summary>
    private static Clip IntroSet()
    {
        var clip = new Clip("rush")
            .On("MordeckMark")
            .X((2.1, -4), (2.7, 0, Ease.OutBack))
            .On("Tomato")
            .Active((0, false), (5.9, true), (Tossed + 0.1, false))
            .X((5.9, 0.6), (Tossed, 2.05, Ease.Linear))
            .Y((5.9, 0.6), (Tossed, 1.8, Ease.OutQuad))
            .Rotate((5.9, 340), (Tossed, 0, Ease.OutQuad))
            .On("Juice")
            .Active((0, false), (Tossed + 0.1, true), (Tossed + 1.5, false));
        // The result of On is dropped, as the call adds to the clip itself. A ticket takes 0.3
        // seconds to grow, so the sixth is done at 4.65.
        for (var i = 0; i < Tickets; i++)
            clip.On($"Ticket{i}").Scale((TicketTime(i), 0), (TicketTime(i) + 0.3, 1, Ease.OutBack));
        return clip;
    }

    /// <summary>
    /// The blow at 9.2 ties the later keys together: the crane shakes until 9.5, the salt topples
    /// and the pot is squashed at 9.25. The camera hangs on the crane, so the shake adds to its own
    /// track, which holds TwoShot from 9 to 10.6.
    /// </summary>
    private static Clip OutroSet()
    {
        var clip = new Clip("sacking")
            .On("Burger")
            .Active((0, false), (0.6, true), (3.2, false))
            .Scale((0.6, 0), (1, 1, Ease.OutBack), (2.9, 1), (3.2, 0, Ease.InBack))
            .On("Pot")
            .X((3.1, 0), (3.7, 1.2, Ease.OutCubic))
            .Squash((7.3, 1), (7.4, 0.8), (7.7, 1, Ease.OutBack), (9.15, 1), (9.25, 0.75), (9.6, 1, Ease.OutBack))
            .On("Salt")
            .Active((0, false), (6, true))
            .Scale((6, 0), (6.3, 1, Ease.OutBack))
            .Rotate((9.2, 0), (9.7, -80, Ease.OutBounce))
            .On("Crane")
            .Y((9.2, 0), (9.25, 0.2), (9.32, -0.14), (9.4, 0.08), (9.5, 0));
        for (var i = 0; i < Tickets; i++)
            clip.On($"Ticket{i}").Y((9.2 + 0.06 * i, 0), (10 + 0.06 * i, -5, Ease.InQuad));
        return clip;
    }

    private static LuvraTrackAsset IntroSounds()
    {
        var sounds = FilmCaptions
            .Sounds(IntroLines)
            .Sound(0.1, Com_Mus_Onboarding_Scn_A_Play, duration: 8.6, Com_Mus_Onboarding_Scn_A_Stop)
            .Sound(1, Com_Onboarding_Logo_Play)
            .Sound(2.1, Com_Onboarding_Pemma_Chopping_Play)
            .Sound(2.4, Com_Onboarding_Pemma_Chopping_Play)
            .Sound(5.9, Com_Pemma_Pizza_Up_In_The_Air_Short_Play)
            .Sound(Tossed + 0.02, Com_Onboarding_Knife_Trans_Play)
            .Sound(Tossed + 0.1, Com_Onboarding_Tomato_Impact_Play)
            .Sound(8.5, Com_Onboarding_Trans_To_Gameplay_Play);
        for (var i = 0; i < Tickets; i++)
            sounds.Sound(TicketTime(i), Com_Onboarding_Sticky_Note_In_Play);
        return sounds;
    }

    /// <summary>
    /// The music ends at 0.1 + 7.1 = 7.2, as Mordeck turns aghast, so SALT?! is spoken without it.
    /// The stinger at 10.3 meets Pemma's change to Moping.
    /// </summary>
    private static LuvraTrackAsset OutroSounds() =>
        FilmCaptions
            .Sounds(OutroLines)
            .Sound(0.1, Com_Mus_Onboarding_Scn_D_Play, duration: 7.1, Com_Mus_Onboarding_Scn_D_Stop)
            .Sound(0.6, Com_Onboarding_Pemma_Tomato_Put_Down_Play)
            .Sound(3.1, Com_Pemma_Item_Slide_Play)
            .Sound(4.1, Com_Pemma_Spoon_Pick_Up_Play)
            .Sound(6, Com_Pemma_Item_Put_Down_Play)
            .Sound(7.3, Com_Onboarding_Knife_Trans_Play)
            .Sound(9.2, Com_Onboarding_Fist_Bump_Play)
            .Sound(9.3, Com_Onboarding_Sticky_Notes_Out_Play)
            .Sound(10.3, G_Com_Stinger_Lost_Play);
}
