using System.Numerics;

namespace Pellum.Engine;

/// <summary>A named view of the pointer that can be switched off without affecting other readers.</summary>
public sealed class InputAction(string name)
{
    private int triggeredFrame = -1;

    public event Action? Started;

    /// <summary>Raised on release, and when the action is disabled while held.</summary>
    public event Action? Canceled;

    public string Name { get; } = name;
    public bool Enabled { get; private set; }

    /// <summary>True during a press that began while the action was enabled.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True in the frame in which a press began.</summary>
    public bool Triggered => triggeredFrame == Time.FrameCount;

    /// <summary>The pointer in picture pixels; zero while disabled.</summary>
    public Vector2 Position => Enabled ? Input.PointerPosition : Vector2.Zero;

    public void Enable()
    {
        Input.PressChanged -= SetPressed;
        Input.PressChanged += SetPressed;
        Enabled = true;
    }

    public void Disable()
    {
        Input.PressChanged -= SetPressed;
        SetPressed(false);
        Enabled = false;
    }

    private void SetPressed(bool pressed)
    {
        if (!Enabled || IsPressed == pressed)
            return;
        IsPressed = pressed;
        if (pressed)
            triggeredFrame = Time.FrameCount;
        Log.Guard(pressed ? Started : Canceled);
    }
}
