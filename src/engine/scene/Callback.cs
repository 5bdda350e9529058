namespace Pellum.Engine;

/// <summary>The callbacks of a <see cref="Component"/>, each named as its method without the "On".</summary>
internal enum Callback
{
    Create,
    Enable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    Focus,
    Pause,
    Quit,
}
