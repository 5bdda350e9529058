/*
 * Builds a console button from its widget, and on a click either runs the alias's command line or
 * invokes the widget's method, both through the console.
 */
using Pellum.UI;

namespace Pellum.Tools;

/// <summary>A button that calls its method, or runs its command line.</summary>
public sealed class CommandButtonUI(CMDButton widget, DeviceConsoleUI console) : CommandWidgetUI(widget)
{
    private const float Width = 760f;

    private CMDButton Source => (CMDButton)Widget;

    protected override void OnCreate()
    {
        var button = this.AddToolButton(Source.Text, Source.ButtonTint is null ? Hue.Blue : Hue.Cream, Click, Width);
        if (Source.ButtonTint is { } tint)
            button.SceneObject.Require<Image>().Color = tint;
    }

    private void Click()
    {
        // The console is hidden before the command starts, so the command already runs with it out
        // of the way.
        if (Source.CloseConsoleAfterClick)
            console.Hide();
        if (Source is CMDButtonAlias alias)
            console.Execute(alias.CommandToRun);
        else
            console.Run(() => Source.Invoke());
    }
}
