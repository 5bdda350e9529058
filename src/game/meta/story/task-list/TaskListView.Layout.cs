/*
 * Builds the story screen's widgets, and holds the small effects that work on them alone. Build
 * runs first and fills the widget fields which the rest of the class uses without null checks: the
 * dimming layer, the chapter card, the swiping tray with its task button and progress bar, and the
 * film that hides a change of scene. That film steers the purchase flow through two named signals,
 * one to swap the scene while it is covered and one to clean up.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

public sealed partial class TaskListView
{
    /// <summary>
    /// Both names tie the film's signal track to the reactions in BuildChangeOfScene. The fade
    /// signal comes at 0.5, just after the disc reaches full size at 0.48 and before it begins to
    /// shrink at 0.72, so the swap happens under cover. The done signal comes at 1.15, once disc
    /// and hat are gone at 1.1. Moving either needs a look at those keys.
    /// </summary>
    private const string FadeSignal = "fade";
    private const string DoneSignal = "done";
    private const float TrayHeight = 310f;
    private const float BarDepth = 44f;
    private const float BarWidth = 860f;
    private const float RewardBoxWidth = 70f;
    private const float RewardBoxSize = 130f;
    /// <summary>
    /// Works out at 34, the box's centre below the tray's top edge. RewardBoxTop follows from it:
    /// 310 - 34 + 65 + 3 = 344.
    /// </summary>
    private const float RewardBoxDepth = BarDepth - 10f;
    private const float RewardBoxBob = 3f;

    /// <summary>How far the tray reaches up the screen, in pixels of the layout from its bottom edge.</summary>
    internal const float TrayTop = TrayHeight;

    /// <summary>How far the bar's gift box reaches up the screen at the right, as it bobs.</summary>
    internal const float RewardBoxTop = TrayTop - RewardBoxDepth + RewardBoxSize / 2f + RewardBoxBob;

    /// <summary>A chef hat leaps off the button on a disc that swallows the screen, and both shrink away again.</summary>
    private static readonly Cinematic ChangeOfScene = new()
    {
        [0] = new SignalTrack().Signal(0.5, FadeSignal).Signal(1.15, DoneSignal),
        [1] = new ClipTrack("").Play(
            0,
            new Clip("changeOfScene")
                .On("Wipe")
                .X((0, 300), (0.4, 0))
                .Y((0, -840), (0.4, 0, Ease.OutBack))
                .On("Disc")
                .Scale((0, 0), (0.48, 1, Ease.InQuad), (0.72, 1), (1.1, 0, Ease.OutQuad))
                .On("ChefHat")
                .Scale((0, 0.2), (0.45, 1, Ease.OutBack), (0.8, 1.08), (1.1, 0, Ease.InBack))
                .Rotate((0, -40), (0.45, 8), (0.8, -4), (1.1, 30))
        ),
    };

    private UISwipe uiSwipe = null!;
    private TaskView taskView = null!;
    private Button closeButton = null!;
    private ProgressBar progressBar = null!;
    private ParticleSystem purchaseBurst = null!;
    private CinematicPlayer playableDirector = null!;
    private Label title = null!;
    private CanvasGroup dialogFader = null!;
    private CanvasGroup chapterContent = null!;
    private Label chapterName = null!;
    private Label chapterLocation = null!;
    private Label chapterDescription = null!;

    /// <summary>Shows the chapter's card for a moment.</summary>
    public async Task ShowChapterInfo()
    {
        // With no current part or chapter the card still appears, with empty labels.
        var part = episodeProgressor.GetSubTaskList(out _, out var chapter);
        (chapterName.Text, chapterDescription.Text) = (part?.Name ?? "", part?.Description ?? "");
        chapterLocation.Text = chapter?.Title ?? "";
        // The fade-in is not awaited, so the delay of 1.5 includes its 0.4 and leaves the card
        // fully visible for about 1.1.
        _ = chapterContent.FadeTo(1f, 0.4f);
        await Tasks.Delay(1.5f);
        await chapterContent.FadeTo(0f, 0.1f);
    }

    /// <summary>Darkens the scene while something in it is changed.</summary>
    public async Task FadeCharacterBackground(float fadeSpeed, Func<Task>? fadedOperation)
    {
        // The value goes in as the duration of the fade, so a larger fadeSpeed darkens more
        // slowly. The operation is awaited at full darkness, and null just fades down and up.
        await dialogFader.FadeTo(1f, fadeSpeed);
        await (fadedOperation?.Invoke() ?? Task.CompletedTask);
        await dialogFader.FadeTo(0f, fadeSpeed);
    }

    /// <summary>Completes when the player has closed the post.</summary>
    public async Task ShowSocialMediaPost(EpisodeDefinition episode, TaskList taskList)
    {
        var args = new SocialMediaPostPopup.Args(episode, taskList);
        var post = await popupManager.ShowPopupAsync(
            PopupId.SocialMediaPostPopup,
            showAsChild: true,
            animate: true,
            [args]
        );
        // ShowPopupAsync returns the popup itself, so closing is awaited separately through its
        // OpenTask; without one, this returns at once.
        await (post.OpenTask ?? Task.CompletedTask);
    }

    [Panel(ScreenId.TaskListScreen)]
    private static void Build(SceneObject root)
    {
        var view = root.Add(new TaskListView());
        var screen = root.FullRect();
        view.dialogFader = screen.AddTint(Palette.Navy).Named("DialogFader").Group();
        view.dialogFader.Alpha = 0f;
        view.BuildChapterCard(screen);

        // The tray enters from and leaves to the same place, 465 pixels down, which is more than
        // its height of 310 and so hides it entirely.
        var below = new Vector2(0f, -TrayHeight * 1.5f);
        view.uiSwipe = screen.AddSwipe(from: below, to: below);
        view.BuildTray(view.uiSwipe.Sheet());

        view.closeButton = screen.AddClose(view.OnCloseButtonClicked).Pin(Anchor.TopRight, -90f, -90f).PoppingIn(0.3f);
        view.title = screen.AddTag("", 340f, 68f, UISprites.TagNavy).Top(88f, -340f).PoppingIn(0.3f).Caption();
        view.BuildChangeOfScene(root);
    }

    private void BuildTray(RectTransform sheet)
    {
        // The plate is 350 high with its centre at 135, so it runs from -40 to 310: its top edge
        // meets TrayHeight and the spare 40 hang below the screen.
        var tray = sheet
            .AddPlate(Backdrops.Tray, Screen.ReferenceWidth + 16f, TrayHeight + 40f)
            .Bottom(TrayHeight / 2f - 20f);
        progressBar = tray.AddProgressBar(BarWidth, 70f, UISprites.BarGold).Top(BarDepth);
        progressBar.DisplayTotal = true;
        progressBar.RewardBox = tray.AddIcon("ui/icons/gift", RewardBoxSize)
            .Top(RewardBoxDepth, BarWidth / 2f - 30f)
            .Floating(RewardBoxBob, 4f)
            .SceneObject;

        var viewport = tray.AddRect("Viewport", 960f, 200f).Top(190f);
        taskView = TaskView.Build(viewport);
        purchaseBurst = viewport.AddBurst(Showcases.Confetti);
    }

    private void BuildChapterCard(RectTransform screen)
    {
        var card = screen.AddPlate(UISprites.CardCream, 860f, 400f).Named("ChapterContent").At(0f, 300f);
        chapterLocation = card.AddLabel("", TextStyles.Number(44f)).Sized(760f, 60f).Top(70f);
        chapterName = card.AddLabel("", TextStyles.Golden(76f)).Sized(760f, 100f).Top(155f);
        chapterDescription = card.AddLabel("", TextStyles.Body()).Sized(760f, 120f).Top(280f);
        chapterContent = card.Group();
        // The card stays active and is hidden by its alpha alone, which is all that
        // ShowChapterInfo changes.
        chapterContent.Alpha = 0f;
    }

    private void BuildChangeOfScene(SceneObject root)
    {
        // One step above the order that PlayChangeOfScene gives the screen for the length of the
        // film, so the disc covers the screen too.
        var cover = root.AddCanvas("ChangeOfScene", UiOrder.Screens + 2).Hidden();
        var wipe = cover.AddRect("Wipe");
        wipe.AddIcon("story/wipe", 2500f).Named("Disc").AddRays(1500f, Palette.Gold);
        wipe.AddIcon("ui/icons/chef-hat", 420f).Named("ChefHat");
        // The reaction does not wait for TransitionFade; that method stops the film itself while
        // it works.
        cover
            .Attach(new SignalReceiver())
            .AddReaction(FadeSignal, () => TransitionFade().Forget())
            .AddReaction(DoneSignal, TransitionDone);
        playableDirector = cover.SceneObject.AddCinematic(ChangeOfScene);
    }

    private void ShowChapterTitle() => title.Text = episodeProgressor.GetSubTaskList()!.Name;

    /// <summary>Without its box, the bar takes that room as well.</summary>
    private void ShowRewardBox(bool shown)
    {
        // With the box the bar is 790 wide and moved 35 to the left, so it runs from -430 to 360
        // and its left edge stays where the full 860 bar has it.
        var room = shown ? RewardBoxWidth : 0f;
        progressBar.RewardBox!.SetActive(shown);
        progressBar.Top(BarDepth, -room / 2f).Rect().Width = BarWidth - room;
    }
}
