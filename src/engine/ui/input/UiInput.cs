using System.Numerics;

namespace Pellum.Engine.UI;

/// <summary>What the pointer and the keyboard mean to the UI.</summary>
public static class UiInput
{
    /// <summary>Whether the UI would take a touch where the pointer is, so that the world should not.</summary>
    public static bool IsPointerOverUi => HitTest(Input.PointerPosition) is not null;

    /// <summary>The control that receives the keyboard: the one pressed last.</summary>
    public static Control? Selected
    {
        get => InputRouter.Current.Selected;
        set => InputRouter.Current.Selected = value;
    }

    /// <summary>Whether the keyboard belongs to a text field.</summary>
    public static bool IsTyping => Selected is TextField;

    /// <summary>The topmost graphic that catches a touch at a screen point.</summary>
    public static Graphic? HitTest(Vector2 screenPoint)
    {
        // The window can be larger than the picture, and what waits to slide in lies just outside it.
        if (screenPoint.X < 0 || screenPoint.Y < 0 || screenPoint.X > Screen.Width || screenPoint.Y > Screen.Height)
            return null;

        var canvases = Canvases.Current.InDrawOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (HitTester.Find(canvases[i], screenPoint) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Whether a click on the middle of a control would reach it, and it would answer.</summary>
    public static bool CanBeClicked(this Control control) =>
        control.IsUsable && HitTest(control.ScreenCenter())?.SceneObject.GetInParent<Control>() == control;
}
