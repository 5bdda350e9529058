using Pellum.Shared;

namespace Pellum.UI;

/// <summary>A popup that is injected from the root container, whooshes in and out, and can hide itself.</summary>
public abstract class StandardPopup(PopupId popupId) : Popup2(popupId)
{
    protected PopupManager2 PopupManager { get; private set; } = null!;
    protected IAudioService Audio { get; private set; } = null!;

    /// <summary>The container that has all that the popup asks for.</summary>
    protected virtual InjectionContainers Container => InjectionContainers.Root;

    protected virtual LuvraEventsEnums ShowSound => LuvraEventsEnums.Com_Generic_Pop_Up_In_Play;
    protected virtual LuvraEventsEnums HideSound => LuvraEventsEnums.Com_Generic_Pop_Up_Out_Play;

    [Inject]
    public void InjectBasics(PopupManager2 popupManager, IAudioService audioService) =>
        (PopupManager, Audio) = (popupManager, audioService);

    /// <summary>The one argument that the popup was shown with.</summary>
    protected static T Argument<T>(object?[]? args) =>
        args is [T argument, ..] ? argument : throw new ArgumentException($"The popup needs a {typeof(T).Name}.");

    protected override void OnCreate() => this.Inject(Container);

    protected override Task InternalShow(OpenType type, bool animate)
    {
        Audio.TriggerEvent(ShowSound);
        return base.InternalShow(type, animate);
    }

    protected override Task InternalHide(CloseType type, bool animate)
    {
        Audio.TriggerEvent(HideSound);
        return base.InternalHide(type, animate);
    }

    protected void PlayButtonSound() => Audio.TriggerEvent(LuvraEventsEnums.Com_Generic_Button_Play);

    protected Task HideSelf() => PopupManager.HidePopupAsync(PopupId);
}
