namespace Pellum.Engine.Animation;

/// <summary>A named moment of a clip, with an optional text.</summary>
public readonly record struct ClipEvent(float Time, string Name, string Text);

/// <summary>A component that hears the events of the clips played on its own object.</summary>
public interface IClipEventListener
{
    void OnClipEvent(ClipEvent clipEvent);
}
