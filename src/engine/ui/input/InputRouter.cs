/*
 * Replays the frame's events in order, either directly from Step or through the enabled Module,
 * which then chooses what to process. A press records the graphic and the control under it; a move
 * beyond the threshold may turn that press into a drag; a release clicks the control only if no
 * drag took over. LetGo ends whatever press or drag is under way.
 */
using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>Turns each frame's raw events into hovers, presses, clicks, drags and typing.</summary>
internal sealed class InputRouter : IFrameService
{
    /// <summary>How far a press may wander, in layout units, and still be a click.</summary>
    private const float DragThreshold = 22f;

    private Control? hovered;
    private Control? pressed;
    /// <summary>
    /// Where a drag may start from; cleared at the first attempt, so each press gets one.
    /// </summary>
    private Graphic? pressedGraphic;
    private IDraggable? dragged;
    private Vector2 pressPoint;

    public static InputRouter Current => FrameLoop.Service<InputRouter>();

    public FramePhase Phase => FramePhase.Input;

    public InputModule? Module { get; set; }

    public Control? Selected
    {
        // A control that was disabled or deactivated reads as null, so it gets no keys and no
        // OnDeselect.
        get => field is { IsActiveAndEnabled: true } ? field : null;
        set
        {
            var previous = Selected;
            field = value;
            if (previous != value)
                previous?.OnDeselect();
        }
    }

    public void Step()
    {
        if (Module is not null)
        {
            Module.Process();
            return;
        }
        ProcessKeys();
        ProcessPointer();
    }

    /// <summary>Answers whether the selected control used any of the keys.</summary>
    public bool ProcessKeys()
    {
        var used = false;
        foreach (var input in Input.Events)
        {
            // Selected is read again for each event, so once Enter has closed a field, later
            // events in the frame no longer reach it.
            if (input.Kind is InputEventKind.KeyDown or InputEventKind.Text && Selected is { IsUsable: true } control)
                used |= control.OnKey(input);
        }
        return used;
    }

    public void ProcessPointer()
    {
        foreach (var input in Input.Events)
        {
            if (input.Kind == InputEventKind.PointerDown)
                Press(input.Value);
            else if (input.Kind == InputEventKind.PointerMove)
                Move(input.Value);
            else if (input.Kind == InputEventKind.PointerUp)
                Release(input.Value);
            else if (input.Kind == InputEventKind.Wheel)
                UiInput.HitTest(Input.PointerPosition)?.SceneObject.GetInParent<IWheelTarget>()?.Roll(input.Value);
        }
        Hover(dragged is null ? ControlAt(Input.PointerPosition) : null);
    }

    private static Control? ControlAt(Vector2 point) => UiInput.HitTest(point)?.SceneObject.GetInParent<Control>();

    private void Hover(Control? control)
    {
        hovered?.IsHovered = false;
        hovered = control;
        hovered?.IsHovered = true;
    }

    private void Press(Vector2 point)
    {
        // Ends an earlier press or drag that is still open.
        LetGo();
        pressPoint = point;
        pressedGraphic = UiInput.HitTest(point);
        // Pressing something that is not a usable control clears the selection, which also ends
        // text editing.
        Selected = pressed = ControlAt(point) is { IsUsable: true } control ? control : null;
        pressed?.Press(point);
    }

    private void Move(Vector2 point)
    {
        // Converts layout units to pixels: on a screen twice the reference width, 22 becomes 44.
        var threshold = DragThreshold * Screen.Width / Screen.ReferenceWidth;
        if (dragged is null && pressedGraphic.IsAlive() && Vector2.Distance(point, pressPoint) > threshold)
            BeginDrag(pressedGraphic.Transform, point);
        if (dragged is Component { IsActiveAndEnabled: true })
            dragged.Drag(point);
    }

    private void BeginDrag(Transform from, Vector2 point)
    {
        pressedGraphic = null;
        // Asks the nearest object first, then its ancestors. If none accepts, the press stays
        // alive and can still click.
        for (var node = from; node is not null && dragged is null; node = node.Parent)
        {
            if (
                node.SceneObject.Get<IDraggable>() is { } taker and Component { Enabled: true }
                && taker.BeginDrag(pressPoint, point - pressPoint)
            )
                dragged = taker;
        }

        // A button in a list gives way to the list.
        if (dragged is not null && !ReferenceEquals(dragged, pressed))
        {
            pressed?.Release();
            pressed = null;
        }
    }

    private void Release(Vector2 point)
    {
        // Decided before LetGo, which clears both fields.
        var control = pressed is { IsPressed: true, IsUsable: true } && dragged is null ? pressed : null;
        LetGo();
        if (control is not null && ControlAt(point) == control)
            control.OnClick();
    }

    private void LetGo()
    {
        // The fields are emptied before the callbacks run, so a callback that leads back here
        // finds nothing left to end.
        var (control, drag) = (pressed, dragged);
        (pressed, dragged, pressedGraphic) = (null, null, null);
        control?.Release();
        drag?.EndDrag();
    }
}
