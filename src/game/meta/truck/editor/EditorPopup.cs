using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>
/// What the three popups of the truck editor share: a title above the truck, a bench of choices that slides in below
/// it, and a close button that works only while the popup is on top.
/// </summary>
public abstract class EditorPopup(PopupId popupId) : Popup2(popupId)
{
    protected const float FadeSeconds = 0.25f;

    private const float FadeOutDelay = 0.1f;

    /// <summary>How far the bench's frame reaches below the screen, so that it has no lower edge.</summary>
    private const float BenchOverhang = 220;

    private CanvasGroup container = null!;
    private Tween? fade;

    [Inject]
    protected PopupManager2 Popups { get; private set; } = null!;

    [Inject]
    protected TruckController Truck { get; private set; } = null!;

    [Inject]
    protected TruckCustomizationConfig Config { get; private set; } = null!;

    [Inject]
    protected ITruckCustomizationTracking Tracking { get; private set; } = null!;

    [Inject]
    protected IAudioService Audio { get; private set; } = null!;

    protected Label Header { get; private set; } = null!;

    protected Button CloseButton { get; private set; } = null!;

    /// <summary>The screen that it is tracked as.</summary>
    public abstract Gui GetGuiId();

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    /// <summary>Builds the shared parts and returns the bench, which stands on the bottom of the screen.</summary>
    protected RectTransform BuildBench(string title, float height)
    {
        const float RibbonScale = 0.78f;
        container = SceneObject.FullRect().AddRect("Container").Fill().Group();
        Header = container.AddRibbon(title, UISprites.RibbonOrange).Top(125).Scaled(RibbonScale).PoppingIn().Caption();

        var below = new Vector2(0, -height - 120);
        UiSwipe = container.AddSwipe(from: below, to: below);
        var bench = UiSwipe
            .SwipeTransform.SceneObject.Require<RectTransform>()
            .AddRect("Bench", Screen.ReferenceWidth, height)
            .Bottom(height / 2);
        bench.AddImage(UISprites.Frame).Fill(-76, -64, -76, -BenchOverhang).Touchable();
        CloseButton = bench.AddClose(null).Pin(Anchor.TopRight, -84, 62);
        return bench;
    }

    /// <summary>Shows or hides the title and the bench at once.</summary>
    protected void ShowContainer(bool shown)
    {
        fade?.Kill();
        container.Alpha = 1;
        container.SceneObject.SetActive(shown);
    }

    /// <summary>Makes way for a child popup.</summary>
    protected void FadeOut()
    {
        fade?.Kill();
        fade = container
            .FadeTo(0, FadeSeconds)
            .SetDelay(FadeOutDelay)
            .OnComplete(() => container.SceneObject.SetActive(false));
    }

    protected void FadeIn()
    {
        fade?.Kill();
        container.SceneObject.SetActive(true);
        fade = container.FadeTo(1, FadeSeconds);
    }

    protected Task UntilFaded() => Tasks.Until(() => fade is not { IsPlaying: true });

    protected Task SlideIn()
    {
        Audio.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_In_Play);
        return UiSwipe!.Show2();
    }

    protected void TrackClose(string details)
    {
        Audio.TriggerEvent(LuvraEventsEnums.Com_Generic_Button_Play);
        Tracking.TrackGuiInteractionEvent(GetGuiId(), GuiElement.CloseButton, details);
    }

    protected string TitleOf(TruckCustomizationCategory category) =>
        Config.GetCategoryDefinition(category)!.Name.ToUpperInvariant();
}
