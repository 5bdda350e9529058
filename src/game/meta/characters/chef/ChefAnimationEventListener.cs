/*
 * Turns the named events of a playing clip into C# events that kitchen code can subscribe to. A
 * clip event arrives at OnClipEvent, which calls the public method of the same name, and that
 * method raises its event, or does nothing while nobody has subscribed. ChefClips and
 * ChefClipEvents write the names with nameof on these methods, so a renamed method stays matched
 * at both ends.
 */
namespace Pellum.MetaGame;

/// <summary>Passes the events in the chef's clips on to whoever runs the kitchen. Sounds have a listener of their own.</summary>
public sealed class ChefAnimationEventListener : Component, IClipEventListener
{
    public event Action? OnEndServe;
    public event Action? OnStartServe;
    public event Action<string>? OnSignatureTrigger;
    public event Action<string>? OnPropTrigger;
    public event Action<string>? OnCommonTrigger;

    public void StartServe() => OnStartServe?.Invoke();

    public void EndServe() => OnEndServe?.Invoke();

    public void SignatureTrigger(string trigger) => OnSignatureTrigger?.Invoke(trigger);

    public void PropTrigger(string trigger) => OnPropTrigger?.Invoke(trigger);

    public void CommonTrigger(string trigger) => OnCommonTrigger?.Invoke(trigger);

    /// <summary>
    /// A name without a case is passed over quietly. That is needed because the same clips also
    /// carry sound events, which ChefClipEvents.Sound files under PostLuvraEvent.
    /// </summary>
    void IClipEventListener.OnClipEvent(ClipEvent clipEvent)
    {
        switch (clipEvent.Name)
        {
            case nameof(StartServe):
                StartServe();
                break;
            case nameof(EndServe):
                EndServe();
                break;
            case nameof(SignatureTrigger):
                SignatureTrigger(clipEvent.Text);
                break;
            case nameof(PropTrigger):
                PropTrigger(clipEvent.Text);
                break;
            case nameof(CommonTrigger):
                CommonTrigger(clipEvent.Text);
                break;
        }
    }
}
