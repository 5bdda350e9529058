/*
 * Attributes that show a field or property on the panel as a switch, a plain value, a text field
 * or a slider. They mainly carry settings, while CMDValueWidget reads and writes the bound member.
 * An omitted order becomes the attribute's source line, so widgets declared in one file appear as
 * written there.
 */
using System.Runtime.CompilerServices;

namespace Pellum.App;

/// <summary>A switch for a boolean.</summary>
public sealed class CMDToggle(
    string? label = null,
    [CallerLineNumber] int order = 0,
    string? groupPath = null,
    string? isVisibleFunc = null,
    string? context = null
) : CMDValueWidget(label, order, groupPath, isVisibleFunc, context)
{
    /// <summary>
    /// Checked on reading, because the member is not yet known when the attribute is constructed. A
    /// wrongly marked int registers and throws here, as does a nullable bool.
    /// </summary>
    public override object? Value =>
        Type == typeof(bool)
            ? base.Value
            : throw new InvalidOperationException(
                $"CMDToggle used in non-boolean {(FieldInfo is null ? "property" : "field")} ({Member!.Name})!"
            );
}

/// <summary>Shows a value without editing it.</summary>
public sealed class CMDLabel(
    string? label = null,
    [CallerLineNumber] int order = 0,
    string? groupPath = null,
    string? isVisibleFunc = null,
    string? context = null
) : CMDValueWidget(label, order, groupPath, isVisibleFunc, context);

/// <summary>Edits a value as text.</summary>
public sealed class CMDInputField(
    string? label = null,
    [CallerLineNumber] int order = 0,
    string? groupPath = null,
    string? isVisibleFunc = null,
    string? context = null
) : CMDValueWidget(label, order, groupPath, isVisibleFunc, context);

/// <summary>Edits a number between two bounds.</summary>
public sealed class CMDSlider(
    float min,
    float max,
    string? label = null,
    [CallerLineNumber] int order = 0,
    string? groupPath = null,
    string? isVisibleFunc = null,
    string? context = null
) : CMDValueWidget(label, order, groupPath, isVisibleFunc, context)
{
    /// <summary>
    /// A bool in third place selects this constructor: (0, 10, true) asks for whole numbers, (0,
    /// 10, "Speed") sets a label.
    /// </summary>
    public CMDSlider(
        float min,
        float max,
        bool wholeNumbers,
        string? label = null,
        [CallerLineNumber] int order = 0,
        string? groupPath = null,
        string? isVisibleFunc = null,
        string? context = null
    )
        : this(min, max, label, order, groupPath, isVisibleFunc, context) => WholeNumbers = wholeNumbers;

    /// <summary>
    /// The bounds are only carried here; the inherited SetValue does not consult them.
    /// </summary>
    public float MinValue { get; } = min;
    public float MaxValue { get; } = max;
    /// <summary>
    /// Null when the constructor without the flag was used, which differs from an explicit false.
    /// </summary>
    public bool? WholeNumbers { get; }
}
