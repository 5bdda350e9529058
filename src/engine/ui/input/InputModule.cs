namespace Pellum.Engine.UI;

/// <summary>While enabled, decides which input reaches the UI each frame. Without one, all of it does.</summary>
public abstract class InputModule : Component
{
    protected internal abstract void Process();

    /// <summary>Hands the keyboard to the selected control, and answers whether that used it.</summary>
    protected static bool ProcessKeys() => InputRouter.Current.ProcessKeys();

    protected static void ProcessPointer() => InputRouter.Current.ProcessPointer();

    /// <summary>Clicks the selected control.</summary>
    protected static void Submit()
    {
        if (UiInput.Selected is { IsUsable: true } control)
            control.OnClick();
    }

    protected override void OnEnable() => InputRouter.Current.Module = this;

    protected override void OnDisable()
    {
        if (InputRouter.Current.Module == this)
            InputRouter.Current.Module = null;
    }
}
