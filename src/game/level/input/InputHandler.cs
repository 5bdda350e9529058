/*
 * Follows one press at a time and reports it to the SwapController. StartTouch records where and
 * when it began, Update passes on the current position, and EndTouch sends a last report before
 * OnInputDone. A null currentInput means that the press is ignored, as after a release by the
 * controller or a closing gate.
 */
namespace Pellum.Level;

/// <summary>The level's only reader of the pointer. It follows one touch and hands it to the <see cref="SwapController"/>.</summary>
public sealed class InputHandler
{
    private readonly InputAction buttonPressed;
    private readonly SwapController swapController;
    private readonly InputGate gate;
    private Touch? currentInput;

    public InputHandler(SwapController swapController, InputGate gate, InputActionAsset actions)
    {
        buttonPressed = actions.FindAction("MainInputPress")!;
        (this.swapController, this.gate) = (swapController, gate);
        buttonPressed.Started += StartTouch;
        buttonPressed.Canceled += EndTouch;
        swapController.Released += ResetInput;
        gate.Changed += FollowGate;
    }

    /// <summary>Raised when a press begins on the open board.</summary>
    public event Action? TouchBegan;

    public bool IsAnyInputDown => buttonPressed.IsPressed;

    /// <summary>Ignores the rest of the current touch.</summary>
    public void ResetInput() => currentInput = null;

    public void Update()
    {
        if (currentInput is { } touch && !buttonPressed.Triggered)
            swapController.OnInputReceived(touch with { Position = Input.PointerPosition });
    }

    private void FollowGate()
    {
        if (gate.IsOpen)
        {
            buttonPressed.Enable();
            return;
        }

        // Cleared before the action is disabled, so that a Canceled raised by disabling finds no
        // touch to report as a tap.
        ResetInput();
        buttonPressed.Disable();
    }

    private void StartTouch()
    {
        // With no touch recorded, the rest of a press that began on the UI is ignored too.
        if (UiInput.IsPointerOverUi)
            return;

        currentInput = new(Input.PointerPosition, Input.PointerPosition, Time.Now);
        TouchBegan?.Invoke();
    }

    private void EndTouch()
    {
        if (currentInput is { } touch)
            swapController.OnInputReceived(touch with { Position = Input.PointerPosition, TouchEnd = true });
        // Reads the field again, because a move played by the last report has reset it; null then
        // clears the double-tap time.
        swapController.OnInputDone(currentInput);
        ResetInput();
    }
}
