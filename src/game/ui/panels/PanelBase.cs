namespace Pellum.UI;

/// <summary>A popup, a screen or a part of the HUD: created once by its manager, then shown and hidden many times.</summary>
public abstract class PanelBase : Component
{
    /// <summary>Why a panel appears.</summary>
    public enum OpenType
    {
        OPEN,
        RESUME,
    }

    /// <summary>Why a panel disappears.</summary>
    public enum CloseType
    {
        CLOSE,
        PAUSE,
    }

    /// <summary>Receives the arguments of each show, before the panel opens.</summary>
    public virtual void Setup(object?[]? args) { }

    public virtual async Task Open(bool animate)
    {
        await InternalShow(OpenType.OPEN, animate);
        OnShowDone();
    }

    public Task CloseAsync(bool animate)
    {
        OnHideStart();
        return InternalHide(CloseType.CLOSE, animate);
    }

    /// <summary>Switches the panel off with no animation and no hook.</summary>
    public virtual void ForceClose() => SceneObject.SetActive(false);

    /// <summary>Makes room for a child popup.</summary>
    public virtual async Task PauseAsync(bool animate)
    {
        OnHideStart();
        await InternalHide(CloseType.PAUSE, animate);
    }

    public virtual async Task Resume(bool animate)
    {
        await InternalShow(OpenType.RESUME, animate);
        OnShowDone();
    }

    /// <summary>Waits for the start callback, unless the panel is switched off or destroyed first.</summary>
    public Task UntilStarted() => Tasks.Until(() => HasStarted || !this.IsAlive() || !SceneObject.ActiveSelf);

    protected abstract Task InternalShow(OpenType type, bool animate);

    /// <summary>Ends with the panel's object inactive, unless a show or a resume has brought it back meanwhile.</summary>
    protected abstract Task InternalHide(CloseType type, bool animate);

    /// <summary>After a show or a resume. A popup gets it twice.</summary>
    protected virtual void OnShowDone() { }

    /// <summary>Before a close or a pause.</summary>
    protected virtual void OnHideStart() { }
}
