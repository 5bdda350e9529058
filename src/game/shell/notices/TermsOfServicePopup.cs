/*
 * Shows the terms with an accept button and, if a web page is configured, a link to it. Build
 * creates the parts, OnCreate injects the services, and Setup prepares each showing before the
 * player can answer. Accepting reports the click, plays a sound and hides the popup, while
 * following the link leaves it open. The preference key is only declared here.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Shell;

/// <summary>Greets a new player, says what becomes of their data, and asks them to accept that.</summary>
public sealed class TermsOfServicePopup() : Popup2(PopupId.TermsOfService)
{
    /// <summary>The preference that is 1 once the terms have been accepted.</summary>
    public const string PrefsTermsOfServiceKeyPT15 = "TermsOfServiceAccepted15";

    private const string Terms =
        "Pellum keeps your progress, play statistics and crash reports in a folder on this computer.\n"
        + "Nothing leaves your machine, and nothing costs real money.";

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly IEventService eventService = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly PellumConfiguration configuration = null!;

    /// <summary>
    /// These three are filled by Build, not by the constructor, and must be set before Setup uses
    /// them.
    /// </summary>
    private Button acceptButton = null!;
    private Button linkButton = null!;
    private GuiShownTracker guiShownTracker = null!;

    /// <summary>Null unless a web page is configured: the system would open any other kind of address with any program.</summary>
    private string? TermsOfServiceLink =>
        Uri.TryCreate(configuration.TermsOfServiceLink, UriKind.Absolute, out var link)
        && link.Scheme is "http" or "https"
            ? link.AbsoluteUri
            : null;

    public override void Setup(object?[]? args)
    {
        guiShownTracker.TrackShow();
        // A file or mailto address parses as absolute, but its scheme makes the property null, so
        // the button is hidden.
        linkButton.SceneObject.SetActive(TermsOfServiceLink is not null);
        // Paired with ClearListeners in InternalHide; without that, a popup shown twice would
        // handle one click twice.
        acceptButton.Clicked += AcceptClicked;
    }

    public void LinkClicked()
    {
        Track(GuiElement.PellumToCHyperLinkButton);
        if (TermsOfServiceLink is { } link)
            Application.OpenUrl(link);
    }

    public void AcceptClicked()
    {
        Track(GuiElement.PellumToCAcceptButton);
        audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Button_Play);
        popupManager.HidePopupAsync(PopupId, animate: false).Forget();
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    protected override Task InternalShow(OpenType type, bool animate)
    {
        audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_In_Play);
        return base.InternalShow(type, animate);
    }

    protected override Task InternalHide(CloseType type, bool animate)
    {
        acceptButton.ClearListeners();
        audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Pop_Up_Out_Play);
        return base.InternalHide(type, animate);
    }

    [Panel(PopupId.TermsOfService)]
    private static void Build(SceneObject root)
    {
        // The popup comes before its buttons because the link button needs its LinkClicked as a
        // handler. That handler is attached once, here, and InternalHide leaves it in place.
        var popup = root.Add(new TermsOfServicePopup());
        popup.guiShownTracker = root.Add(new GuiShownTracker { GuiId = Gui.PellumToCPopup });
        var frame = root.BuildSheet(dim: false).AddNotice("WELCOME!", Terms, UISprites.RibbonPurple);
        popup.acceptButton = frame.AddNoticeButton("ACCEPT", Hue.Green);
        popup.linkButton = frame.AddPill("READ THE TERMS", Hue.Blue, popup.LinkClicked, 400f, 88f).Bottom(50f);
    }

    /// <summary>
    /// Clicks carry the same Gui id as the shown tracker, so that showings and clicks can be
    /// matched.
    /// </summary>
    private void Track(GuiElement element) =>
        eventService.Trigger(new GuiInteractionEvent((int)Gui.PellumToCPopup, (int)element));
}
