/*
 * Describes panel buttons: CMDButton calls the method it marks, CMDButtonAlias carries a command
 * line to run. The longer constructors chain to the shorter ones and add only a text or a tint,
 * while the shortest passes order, group, visibility and context to CMDWidget. Registration binds
 * a button to its method afterwards, so Text can fall back on the method's name only from then on.
 */
using System.Runtime.CompilerServices;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>A button that calls the marked method.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class CMDButton : CMDWidget
{
    private readonly string? displayText;

    public CMDButton(
        [CallerLineNumber] int order = 0,
        string? groupPath = null,
        bool closeConsoleAfterClick = false,
        string? isVisibleFunc = null,
        string? context = null
    )
        : base(order, groupPath, isVisibleFunc, context) => CloseConsoleAfterClick = closeConsoleAfterClick;

    public CMDButton(
        string displayText,
        [CallerLineNumber] int order = 0,
        string? groupPath = null,
        bool closeConsoleAfterClick = false,
        string? isVisibleFunc = null,
        string? context = null
    )
        : this(order, groupPath, closeConsoleAfterClick, isVisibleFunc, context) => this.displayText = displayText;

    /// <summary>A button with a tint, written as "r/g/b/a".</summary>
    public CMDButton(
        string displayText,
        string? buttonTint,
        [CallerLineNumber] int order = 0,
        string? groupPath = null,
        bool closeConsoleAfterClick = false,
        string? isVisibleFunc = null,
        string? context = null
    )
        : this(displayText, order, groupPath, closeConsoleAfterClick, isVisibleFunc, context)
    {
        // The result can be ignored because the tint is set either way: null gives white, a wrong
        // number of parts gives Color.Clear. A part that is not a number throws. "0/1/0/1" gives
        // green.
        CMDHelper.TryParseColor(buttonTint, out var tint);
        ButtonTint = tint;
    }

    public string Text => displayText ?? Member?.Name ?? "";
    public Color? ButtonTint { get; }
    public bool CloseConsoleAfterClick { get; }
}

/// <summary>A button that runs a command line.</summary>
public sealed class CMDButtonAlias : CMDButton
{
    /// <summary>
    /// Passed explicitly, since an omitted order would become the line of the base call below.
    /// </summary>
    private const int TintedOrder = 137;
    private const int PlainOrder = 143;

    public CMDButtonAlias(string commandToRun, string displayText, string? groupPath = null)
        : base(displayText, PlainOrder, groupPath) => CommandToRun = commandToRun;

    /// <summary>
    /// The group path has no default here, so three strings always select the constructor above and
    /// the third is read as a group, not a tint.
    /// </summary>
    public CMDButtonAlias(string commandToRun, string displayText, string buttonTint, string? groupPath)
        : base(displayText, buttonTint, TintedOrder, groupPath) => CommandToRun = commandToRun;

    public string CommandToRun { get; }
}
