/*
 * Plays the banners that cross the screen from bottom to top during a level. Build makes three
 * bands, and the two dead ends share one whose headline is rewritten at each showing. The methods
 * that play a banner all go through Sweep, which raises the mask and returns a sequence for them
 * to hang their own callbacks on. The mask belongs to the caller, so methods that fade it restore
 * its alpha in the kill callback, which also covers a banner cut short. The sequences are tied to
 * this component, and that lets Teardown kill them together.
 */
using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The banners that rise over a mask, linger and leave by the top: level start, reshuffle and the two dead ends.</summary>
public sealed class GameUISwipe : Component
{
    /// <summary>
    /// Also the moment at which NoPossibleMoves calls back, so a change here shifts both.
    /// </summary>
    private const float ArriveSeconds = 1f;
    private const float LeaveSeconds = 0.6f;
    private const float MaskFadeSeconds = 0.25f;

    private RectTransform startLevel = null!;
    private RectTransform outLevel = null!;
    private RectTransform reshuffle = null!;
    private Label startLevelText = null!;
    private Label startLevelGoal = null!;
    private Image startLevelIcon = null!;
    private Label outLevelText = null!;

    internal static GameUISwipe Build(Component canvas)
    {
        var swipe = canvas.AddElement("Banners", new GameUISwipe());
        swipe.BuildStartLevel();
        swipe.BuildReshuffle();
        swipe.outLevel = swipe.AddBanner("OutLevel", Hue.Red);
        swipe.outLevel.AddHeroes(Mood.Sad, sink: 50f);
        swipe.outLevelText = swipe.outLevel.AddHeadline("", Hue.Red);
        return swipe;
    }

    /// <summary>Calls back twice: when the banner has left, and when the mask has faded after it.</summary>
    public void StartLevel(Image mask, PellumGameModeEntry mode, int goalAmount, Action? onLeft, Action? done)
    {
        startLevelIcon.SetSprite(mode.Icon);
        startLevelText.Text = mode.IntroText;
        startLevelGoal.Text = FormattableString.Invariant($"x{goalAmount}");
        // The band takes 1 second to arrive and 0.6 to leave, so onLeft runs at 1.6 seconds and
        // done at about 1.85, after the mask's fade.
        Sweep(startLevel, mask)
            .AppendCallback(onLeft)
            .Append(mask.FadeTo(0f, MaskFadeSeconds))
            .OnComplete(() =>
            {
                // Hidden before the callback runs, so that a callback which raises the mask again
                // is not undone.
                mask.Hidden();
                done?.Invoke();
            })
            .OnKill(() => mask.Alpha = 1f);
    }

    /// <summary>Calls back as soon as the banner has arrived.</summary>
    public void NoPossibleMoves(Action? action, Image mask)
    {
        outLevelText.Text = "NO POSSIBLE MOVES!";
        // The action runs at 1 second, while the mask stays up until the band has left at 1.6, so
        // the board is still covered when the action starts.
        Sweep(outLevel, mask).InsertCallback(ArriveSeconds, action).OnComplete(() => mask.Hidden());
    }

    /// <summary>Leaves the mask up, for the offer that follows.</summary>
    public void OutOfMoves(Image mask, Action? action)
    {
        outLevelText.Text = "OUT OF MOVES!";
        // Read before it is zeroed, because it is both the level the fade climbs back to and the
        // value restored if the sequence is killed halfway.
        var alpha = mask.Alpha;
        mask.Alpha = 0f;
        Sweep(outLevel, mask)
            .Insert(0f, mask.FadeTo(alpha, MaskFadeSeconds))
            .OnComplete(action)
            .OnKill(() => mask.Alpha = alpha);
    }

    public void Shuffle(Action? onDone, Image mask) =>
        Sweep(reshuffle, mask)
            .OnComplete(() =>
            {
                mask.Hidden();
                onDone?.Invoke();
            });

    public void Teardown()
    {
        // Killing comes first: it lets the kill callbacks restore the mask's alpha and drops the
        // completion callbacks. The mask's own visibility is left to its owner.
        this.KillTweens();
        foreach (var banner in Transform.Children)
            banner.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Puts the band back below the screen each time, so the same one can be shown again. It
    /// travels from -1560 to -130 and on to 1560; slowing into the middle and speeding out of it
    /// makes it linger without a pause. The band is hidden before anything a caller appends.
    /// </summary>
    private Sequence Sweep(RectTransform banner, Image mask)
    {
        mask.SceneObject.SetActive(true);
        banner.At(0f, -Banners.AwayY).SceneObject.SetActive(true);
        return Tweens
            .Sequence(this)
            .Append(banner.Transform.LocalMoveYTo(Banners.RestY, ArriveSeconds).SetEase(Ease.OutCubic))
            .Append(banner.Transform.LocalMoveYTo(Banners.AwayY, LeaveSeconds).SetEase(Ease.InCubic))
            .AppendCallback(() => banner.Hidden());
    }

    /// <summary>
    /// Icon, amount and text are left blank here, since StartLevel fills them in for the mode at
    /// each showing.
    /// </summary>
    private void BuildStartLevel()
    {
        startLevel = this.AddBanner("StartLevel", Hue.Purple);
        startLevel.AddPemma(Mood.Happy, x: 200f, sink: 50f);
        startLevelIcon = startLevel.AddShowcase(null, 290f, x: -340f, y: 50f, rays: UI.Palette.Gold).PoppingIn(0.15f);
        startLevelGoal = startLevel.AddLabel("", TextStyles.Golden(104f)).At(-250f, -50f).PoppingIn(0.35f);
        startLevelText = startLevel
            .AddLabel("", TextStyles.Heading(78f, Hue.Purple) with { Wrap = true })
            .Sized(620f, 180f)
            .At(190f, Banners.FaceY);
    }

    private void BuildReshuffle()
    {
        string[] pieces = ["tomato", "muffin", "basil", "cheese", "aubergine"];
        reshuffle = this.AddBanner("Reshuffle", Hue.Teal);
        reshuffle.AddHeadline("MIXING IT UP!", Hue.Teal);

        var whirl = reshuffle.AddRect("Whirl").Top(-190f).Behind().PoppingIn(0.1f);
        whirl.AddIcon("board/power-ups/twister-swirl", 400f);
        whirl.Attach(new RotateLocalAxis { RotationDirection = new Vector3(0f, 0f, -320f) });
        // Spaces the five pieces evenly on a ring of radius 175, 72 degrees apart: the first lands
        // at (175, 0), the second near (54, 166). As children of the whirl they turn with it.
        for (var i = 0; i < pieces.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / pieces.Length);
            whirl.AddIcon($"board/pieces/{pieces[i]}", 130f).At(175f * cos, 175f * sin);
        }
        reshuffle.AddIcon("board/power-ups/twister-large", 230f).Top(-190f).Floating(6f, 14f, 0.45f).PoppingIn(0.1f);
    }
}
