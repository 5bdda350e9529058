namespace Pellum.UI;

/// <summary>The chef-hats popup has opened.</summary>
public readonly record struct ChefHatPopupOpenEvent : IEvent;

/// <summary>The chef-hats popup has closed.</summary>
public readonly record struct ChefHatPopupClosedEvent : IEvent;

/// <summary>Says how chef hats are earned and offers to play for them. Under its second id it does the same for cash.</summary>
public sealed class ChefHatsPopup(PopupId popupId) : StandardPopup(popupId)
{
    [Inject]
    private readonly IEventService events = null!;

    /// <summary>Null once a button has been pressed: only the first press of a show acts.</summary>
    private Args? args;

    /// <summary>Continuing leaves the popup open, for its callback to move on; closing calls back after the hide.</summary>
    public readonly record struct Args(Action? OnContinue, Action? OnClose);

    public override void Setup(object?[]? args) => this.args = Argument<Args>(args);

    protected override Task InternalShow(OpenType type, bool animate)
    {
        if (type == OpenType.OPEN)
            events.Trigger(new ChefHatPopupOpenEvent());
        return base.InternalShow(type, animate);
    }

    protected override async Task InternalHide(CloseType type, bool animate)
    {
        await base.InternalHide(type, animate);
        if (type == CloseType.CLOSE)
            events.Trigger(new ChefHatPopupClosedEvent());
    }

    [Panel(PopupId.ChefHatsPopup)]
    private static void BuildChefHats(SceneObject root) =>
        Build(
                root,
                PopupId.ChefHatsPopup,
                "CHEF HATS",
                "ui/icons/chef-hat",
                "Win levels to earn chef hats, then spend them on tasks!"
            )
            .AddPemma(Mood.Happy);

    [Panel(PopupId.CoinsPopup)]
    private static void BuildCoins(SceneObject root) =>
        Build(
                root,
                PopupId.CoinsPopup,
                "CASH",
                "ui/icons/cash-pile",
                "Win levels to earn cash. Moves to spare pay extra!"
            )
            .AddDorvik(Mood.Happy);

    private static RectTransform Build(SceneObject root, PopupId id, string title, string icon, string explanation)
    {
        var popup = root.Add(new ChefHatsPopup(id));
        var frame = root.BuildPopup(
            title,
            height: 1080f,
            () => popup.OnCloseButtonClicked().Forget(),
            UISprites.RibbonBlue
        );
        frame.AddPlate(UISprites.InsetSky, Popups.ContentWidth, 380f).Top(350f).AddShowcase(icon, 280f);
        frame.AddLabel(explanation, TextStyles.Body(48f)).Sized(Popups.ContentWidth, 140f).Top(650f);
        frame.AddPill("CONTINUE", Hue.Green, popup.OnContinueButtonClicked, width: 620f).Bottom(215f).Breathing();
        return frame.Whole.At(0f, -130f);
    }

    private async Task OnCloseButtonClicked()
    {
        if (Press() is not { } pressed)
            return;
        await HideSelf();
        pressed.OnClose?.Invoke();
    }

    private void OnContinueButtonClicked()
    {
        // With nobody to move on, the popup would stay for good behind its two spent buttons.
        if (args is { OnContinue: null })
            OnCloseButtonClicked().Forget();
        else
            Press()?.OnContinue?.Invoke();
    }

    private Args? Press()
    {
        var pressed = args;
        args = null;
        if (pressed is not null)
            PlayButtonSound();
        return pressed;
    }
}
