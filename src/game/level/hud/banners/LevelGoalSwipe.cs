/*
 * Sweeps the level-complete banner across the screen with a burst of confetti, run as a routine on
 * a UISwipe. ShowLevelCompleted hides the pause button, stacks the caller's callback and starts
 * the routine, which is given Done to hide the face and run one callback. Skipping only raises a
 * flag on the UISwipe. Setup brings the pause button back for the next level.
 */
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The banner of a completed level, which the player may cut short.</summary>
public sealed class LevelGoalSwipe : Component
{
    private const float HoldSeconds = 1.05f;

    /// <summary>What each banner that has been started does when it is done; a finished banner runs the latest.</summary>
    private readonly Stack<Action?> callbacks = new();

    private UISwipe uiSwipe = null!;
    private SwipeUI levelCompletedUI = null!;
    private SwipeUI? currentSwipe;
    private ParticleSystem confetti = null!;
    private Button pauseButton = null!;

    internal static LevelGoalSwipe Build(Component canvas, Button pauseButton)
    {
        var swipe = canvas
            .AddElement("LevelGoalSwipe", new LevelGoalSwipe { pauseButton = pauseButton })
            .At(0f, Banners.RestY);
        swipe.uiSwipe = swipe.AddSwipe(from: new Vector2(0f, -Banners.AwayY), to: new Vector2(0f, Banners.AwayY));
        (swipe.uiSwipe.PauseDuration, swipe.uiSwipe.HideDuration) = (HoldSeconds, 0.35f);

        var banner = swipe
            .uiSwipe.SwipeTransform.SceneObject.Require<RectTransform>()
            .AddBanner("LevelCompleted", Hue.Purple);
        swipe.levelCompletedUI = banner.SceneObject.Add(new SwipeUI());
        banner.AddPemma(Mood.Cheer, -200f, sink: 20f).Breathing(0.035f, 0.4f);
        banner.AddDorvik(Mood.Cheer, 190f, sink: 20f).Breathing(0.035f, 0.47f);
        banner.AddRays(1150f, UI.Palette.Gold).Top(40f).Behind().PoppingIn(0.1f);
        banner.AddHeadline("LEVEL COMPLETE!", Hue.Purple).Style = TextStyles.Golden(116f);

        swipe.confetti = swipe
            .AddBurst(Showcases.Confetti with { Delay = 0.25f, Shape = EmitterShape.Box(7f, 0f) })
            .Behind();
        // The two side bursts mirror each other: the left one spans 45 to 85 degrees, the right
        // one 95 to 135.
        foreach (var side in (float[])[-1f, 1f])
            swipe
                .confetti.AddBurst(Showcases.Confetti with { Delay = 0.4f, Angle = (70 + side * 25, 110 + side * 25) })
                .At(side * 540f, -300f);
        return swipe;
    }

    public void Setup() => pauseButton.SceneObject.SetActive(true);

    public void ShowLevelCompleted(Action? onDone, out Action allowSkip)
    {
        allowSkip = SkipCallback;
        pauseButton.Hidden();
        // This face is built without an icon, so the call changes nothing on it.
        levelCompletedUI.Init(null);
        callbacks.Push(onDone);
        Animate(levelCompletedUI);
    }

    public void SkipCallback() => uiSwipe.ForceSkip = true;

    public void Teardown()
    {
        // The routine is stopped and the callbacks dropped, so that no callback of the old level
        // runs in the next.
        StopAllRoutines();
        callbacks.Clear();
        currentSwipe = null;
        uiSwipe.Teardown();
        levelCompletedUI.Hidden();
        confetti.Stop();
        confetti.Clear();
    }

    private void Animate(SwipeUI face)
    {
        currentSwipe = face;
        // Lowers the flag left by an earlier skip, which would otherwise carry over to this
        // showing.
        uiSwipe.ForceSkip = false;
        uiSwipe.SwipeTransform.Position = uiSwipe.StartPos.Position;
        uiSwipe.SwipeTransform.SceneObject.SetActive(true);
        face.SceneObject.SetActive(true);
        confetti.Replay();
        StartRoutine(uiSwipe.ShowAndHide(Done));
    }

    private void Done()
    {
        currentSwipe?.Hidden();
        // Popped before it is invoked, so a callback may start another banner and push its own. An
        // empty stack, as after Teardown, is simply passed over.
        if (callbacks.TryPop(out var callback))
            callback?.Invoke();
    }
}
