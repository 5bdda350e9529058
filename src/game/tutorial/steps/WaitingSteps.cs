using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>Waits for some seconds of game time.</summary>
public sealed class WaitForTimeTutorialStep(float duration) : ITutorialStep
{
    public string GetName() => FormattableString.Invariant($"WaitForTime-{duration}");

    public IEnumerator Execute()
    {
        if (duration > 0f)
            yield return Wait.Seconds(duration);
    }
}

/// <summary>Waits, without limit, for an event that is raised after the step has begun.</summary>
public class WaitForEvent<T>(IEventService eventService, Func<T, bool>? predicate = null) : ITutorialStep
    where T : IEvent
{
    private bool hasReceivedEvent;

    /// <summary>Whether what the event would announce is the case already.</summary>
    protected virtual bool IsAlreadySo => false;

    public IEnumerator Execute()
    {
        eventService.Subscribe<T>(Receive);
        yield return Wait.Until(() => hasReceivedEvent || IsAlreadySo);
        CleanUp();
    }

    public void CleanUp() => eventService.Unsubscribe<T>(Receive);

    private void Receive(T received) => hasReceivedEvent |= predicate?.Invoke(received) ?? true;
}

/// <summary>Waits for a panel to be showing, or not to be.</summary>
public abstract class WaitForPanel<T, K>(
    IEventService eventService,
    IUIManager<K> panelManager,
    K id,
    bool showing,
    Func<T, bool> predicate
) : WaitForEvent<T>(eventService, predicate)
    where T : IEvent
{
    protected override bool IsAlreadySo => panelManager.IsShowing(id) == showing;
}

/// <summary>Waits for a popup to show.</summary>
public sealed class WaitForPopup(IEventService eventService, PopupManager2 popups, PopupId id)
    : WaitForPanel<Popup2ShownEvent, PopupId>(eventService, popups, id, showing: true, shown => shown.Id == id);

/// <summary>Waits for a screen to show.</summary>
public sealed class WaitForScreen(IEventService eventService, ScreenManager screens, ScreenId id)
    : WaitForPanel<ScreenShownEvent, ScreenId>(eventService, screens, id, showing: true, shown => shown.Id == id);

/// <summary>Waits for a popup to be gone.</summary>
public sealed class WaitForPopupToBeClosed(IEventService eventService, PopupManager2 popups, PopupId id)
    : WaitForPanel<Popup2HiddenEvent, PopupId>(eventService, popups, id, showing: false, hidden => hidden.Id == id);

/// <summary>Waits for a screen to be gone.</summary>
public sealed class WaitForScreenToBeClosed(IEventService eventService, ScreenManager screens, ScreenId id)
    : WaitForPanel<ScreenClosedEvent, ScreenId>(eventService, screens, id, showing: false, closed => closed.Id == id);

/// <summary>Waits for a part of the HUD to be gone.</summary>
public sealed class WaitForHudToBeClosed(IEventService eventService, HudManager hud, HudId id)
    : WaitForPanel<HudClosedEvent, HudId>(eventService, hud, id, showing: false, closed => closed.Id == id);
