/*
 * Checks small UI widgets on one canvas: progress bars, counters, banners, bouncers, faders,
 * buttons, speech bubbles, the location registry and the sprite names. Animated widgets move only
 * when the host steps time, so tests step to a chosen moment, look at the state in flight, then
 * step past the end and look at the state at rest. Some also compare Time.Now with an expected
 * duration, which works because the clock has run only for that test's own steps.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas = new SceneObject("Root").AddCanvas("Canvas");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The text may pass 100% while the fill stops at 1, as 3 of 2 shows. A total of zero gives 0%
    /// and an empty bar. Halves round to the even number: 1/8 is 12.5 and shows 12%, 3/8 is 37.5
    /// and shows 38%.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, "3/2", 1f)]
    [InlineData(3, 2, true, "150%", 1f)]
    [InlineData(4, 0, true, "0%", 0f)]
    [InlineData(1, 8, true, "12%", 0.125f)]
    [InlineData(3, 8, true, "38%", 0.375f)]
    public void ABarShowsTheSameAtOnceAsAfterCounting(int amount, int total, bool percent, string text, float fill)
    {
        var bars = new[] { canvas.AddProgressBar(400f), canvas.AddProgressBar(400f) };
        Array.ForEach(bars, bar => bar.DisplayPercentage = percent);
        bars[0].SetProgressBar(amount, total);
        // The second bar counts up over half a second and must end with the same text and fill as
        // the first, which was set in one call.
        host.Await(bars[1].AnimateProgressBar(amount, total, 0.5f).AsTask());

        Assert.All(bars, bar => Assert.Equal((text, fill), (bar.ProgressText.Text, bar.ProgressBarFill.FillAmount)));
    }

    [Fact]
    public void ABarSwellsAndLightsWhileItFillsAndNeverStaysThatWay()
    {
        var bar = canvas.AddProgressBar(400f, 100f).With(each => each.AnimateScale = each.AnimateColor = true);
        // The first pass lets the one-second animation run out (0.6 + 0.5 s), and the second cuts
        // it short with a direct set. Both must bring back the height and sprite, and the second
        // also shows that the same bar can be animated again.
        foreach (var interrupted in new[] { false, true })
        {
            bar.AnimateProgressBar(1, 2, 1f);
            host.StepFor(0.6f);
            // At 0.6 s the frame is 15% taller than its resting height of 100.
            Assert.Equal(115f, bar.Frame.RectTransform.Height, 0.01f);
            Assert.Same(bar.FillEffectSprite, bar.ProgressBarFill.Sprite);

            if (interrupted)
                bar.SetProgressBar(0, 2);
            host.StepFor(0.5f);
            Assert.Equal(100f, bar.Frame.RectTransform.Height, 0.01f);
            Assert.Same(bar.FillSprite, bar.ProgressBarFill.Sprite);
        }
    }

    /// <summary>
    /// An underscore in the expected text stands for a zero-width space, which keeps the result at
    /// four characters. Fractions round up, unlike in the progress bar: 0.0625 is 6.25% and shows
    /// 7%.
    /// </summary>
    [Theory]
    [InlineData(0f, "__0%")]
    [InlineData(0.0625f, "__7%")]
    [InlineData(0.25f, "_25%")]
    [InlineData(1f, "100%")]
    public void PercentagesRoundUpAndPadWithSpacesThatTakeNoRoom(float fraction, string expected)
    {
        var counter = ZeroAllocUiCounters.CreatePercentageCounter();
        ZeroAllocUiCounters.FillPercentageCounter(counter, fraction);
        Assert.Equal(expected.Replace('_', '\u200B'), new string(counter));

        var label = canvas.AddLabel("", TextStyles.Number(40f));
        // The padded counter must measure as wide as the bare text, so the padding cannot shift a
        // label.
        Assert.Equal(label.MeasureWidth(expected.TrimStart('_')), label.MeasureWidth(counter), 0.01f);
    }

    /// <summary>
    /// Left alone, the banner takes 1.3 s from start to callback. Skipped at 0.5 s, it must finish
    /// at about that moment.
    /// </summary>
    [Theory]
    [InlineData(false, 1.3f)]
    [InlineData(true, 0.5f)]
    public void ABannerComesRestsAndGoesUnlessItIsSkipped(bool skip, float seconds)
    {
        var swipe = canvas.AddSwipe(from: new(-1000f, 0f), to: new(1000f, 0f));
        var done = 0;
        swipe.StartRoutine(swipe.ShowAndHide(() => done++));
        host.StepFor(0.5f);
        // Half a second in, the banner rests at 0, midway between its start at -1000 and its end
        // at 1000.
        Assert.Equal(0f, swipe.SwipeTransform.LocalPosition.X, 0.01f);

        swipe.ForceSkip = skip;
        host.StepUntil(() => done > 0);
        Assert.Equal(seconds, Time.Now, 0.1f);
        // The extra second would reveal a second callback. By then the skip flag must be cleared
        // again, so that it does not carry over to the next showing, and the banner must be
        // inactive at its end position, skipped or not.
        host.StepFor(1f);
        Assert.Equal((1, false, false), (done, swipe.ForceSkip, swipe.SwipeTransform.SceneObject.ActiveSelf));
        Assert.Equal(1000f, swipe.SwipeTransform.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// The whole label is replaced by the changed number: 12 becomes 11 and the words around it go.
    /// A text without a number stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Moves 12 of 30", "11")]
    [InlineData("None", "None")]
    public void ABannersFirstNumberCanBeChanged(string before, string after)
    {
        var swipe = canvas.AddSwipe(default, default);
        swipe.Text = canvas.AddLabel(before, TextStyles.Body());
        swipe.ApplyTextDelta(-1);
        Assert.Equal(after, swipe.Text.Text);
    }

    [Fact]
    public void BouncersRepeatAfterTheirIntervalUntilCancelled()
    {
        var swell = canvas.AddElement("Swell", new Bouncer { Interval = 1f });
        var nudge = canvas.AddElement(
            "Nudge",
            new PositionBouncer
            {
                Interval = 0.5f,
                OutPosition = Vector3.UnitY * 50f,
                IntroStartPosition = Vector3.One,
            }
        );
        swell.Play();
        nudge.Play();
        // At 1.2 s both are at rest, and at 1.6 s both are in mid-bounce, which shows that the
        // motion repeats.
        host.StepFor(1.2f);
        Assert.Equal((Vector3.One, nudge.OrigPos), (swell.Transform.LocalScale, nudge.Transform.LocalPosition));

        host.StepFor(0.4f);
        Assert.True(swell.Transform.LocalScale.X > 1.1f && nudge.Transform.LocalPosition.Y > 30f);

        // Cancelled while away from rest, both must return to their starting values. The 0.7 s
        // that follow exceed the nudge's interval of 0.5 s, so a bounce still scheduled there
        // could show up.
        swell.CancelAnimation();
        nudge.CancelAnimation();
        host.StepFor(0.7f);
        Assert.Equal(
            (Vector3.One, nudge.OrigPos, false),
            (swell.Transform.LocalScale, nudge.Transform.LocalPosition, nudge.IsPlaying)
        );
    }

    [Fact]
    public void AFaderRunsAtItsSpeedAndEndsAtOnceWhenItIsThere()
    {
        var fader = canvas.Attach(new CanvasFader { CanvasGroup = canvas.Group() });
        // The group is already at alpha 1, so this fade is done without a step and uses no time.
        // The 0.5 s measured below therefore belongs to the fade from 1 to 0 alone.
        Assert.True(fader.StartRoutine(fader.Fade(1f)).IsDone);
        host.Await(fader.StartRoutine(fader.Fade(0f)).AsTask());
        Assert.Equal(0.5f, Time.Now, 0.06f);
        Assert.Equal(0f, fader.GetAlpha());
    }

    [Fact]
    public void AWardrobeMarksOnlyTheTextThatIsAtFault()
    {
        var wardrobe = canvas.AddWardrobePill("BUY", ButtonWardrobe.ButtonStyle.Blue, costIcon: UISprites.Star);
        // Too little money turns only the cost red and clears its shadow, while the caption stays
        // white.
        wardrobe.SetLocked(locked: false, interactable: true, canAfford: false, updateImage: true);
        Assert.Equal(
            (Color.White, Color.Hex(0xCF0F31), Color.Clear),
            (wardrobe.Text.Color, wardrobe.Cost!.Color, wardrobe.Cost.ShadowColor)
        );

        wardrobe.Shadow = false;
        // Locking greys the caption, but the cost is still red as after the call before, although
        // canAfford is now true. The calls build on each other, so their order matters.
        wardrobe.SetLocked(locked: true, interactable: false, canAfford: true, updateImage: true);
        Assert.Equal((Color.Hex(0x66655C), Color.Hex(0xCF0F31)), (wardrobe.Text.Color, wardrobe.Cost.Color));
        Assert.Equal("ui/kit/pill/grey-flat", wardrobe.ButtonImage.Sprite!.Key);

        wardrobe.SetLocked(locked: false, interactable: true, canAfford: true, updateImage: true);
        Assert.Equal((Color.White, Color.White), (wardrobe.Text.Color, wardrobe.Cost.Color));
    }

    [Fact]
    public void ABubbleShowsOnlyTheSpeakersLook()
    {
        var bubble = SpeechBubble.Build(canvas);
        bubble.InitSpeechBubble(CharacterType.PEMMA, "Hello");
        bubble.InitSpeechBubble(CharacterType.DORVIK, "Hello yourself");
        // Single throws if two looks are active, so this also proves that the second speaker
        // switched off the first one's look.
        Assert.Equal(CharacterType.DORVIK, bubble.SpeechbubbleMap.Single(look => look.Value.ActiveSelf).Key);
        Assert.Throws<KeyNotFoundException>(() => bubble.SetCharacter(CharacterType.NONE));
    }

    [Fact]
    public void APlaceIsGoneOnceItsObjectIs()
    {
        var (registry, icon) = (new UILocationRegistry(), canvas.AddRect("Heart"));
        registry.RegisterLocation(UILocation.Lives, icon.Transform);
        Assert.True(registry.HasPosition(registry.GetUILocationForItemType(PellumItemType.PellumUnlimitedLife)));
        // The location is never unregistered here: destroying its object must be enough for the
        // registry to stop reporting a position.
        icon.SceneObject.DestroyImmediate();
        Assert.False(registry.HasPosition(UILocation.Lives));
    }

    [Fact]
    public void EveryUISpriteHasItsDrawing()
    {
        // Reads the public fields of both classes by reflection, so a new name is covered without
        // touching the test. The fields must be static strings, or the read or cast throws.
        var named = typeof(UISprites)
            .GetFields()
            .Concat(typeof(Glyphs).GetFields())
            .Select(field => (string)field.GetValue(null)!);
        // These names come from methods, which the field scan does not see, so they are built for
        // each hue.
        var hued = Enum.GetValues<Hue>()
            .SelectMany(hue => new[] { UISprites.Pill(hue), UISprites.Square(hue), UISprites.Round(hue) });
        // What remains after removing the known keys is the list of missing drawings, which a
        // failure prints.
        Assert.Empty(named.Concat(hued).Except(Engine.Rendering.Sprite.Keys));
    }
}
