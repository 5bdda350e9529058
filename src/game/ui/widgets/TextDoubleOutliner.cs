/*
 * Repeats text, font size and box size from a title to the outline labels behind it, once at
 * creation and again whenever an update method is called.
 */
namespace Pellum.UI;

/// <summary>Keeps copies of a title, each a layer of outline behind it, in step with the title.</summary>
public sealed class TextDoubleOutliner : Component
{
    public required Label HeaderText { get; init; }
    public required IReadOnlyList<SceneObject> Outlines { get; init; }

    public RectTransform HeaderRect => HeaderText.RectTransform;

    /// <summary>
    /// Searched afresh on each use. Inactive outlines are included so that they are right when
    /// shown, and an outline without a label is skipped.
    /// </summary>
    private IEnumerable<Label> Layers =>
        Outlines
            .Select(outline => outline.GetInChildren<Label>(includeInactive: true))
            .OfType<Label>()
            .Prepend(HeaderText);

    public void UpdateText(string text)
    {
        foreach (var layer in Layers)
            layer.Text = text;
    }

    public void UpdateFontSize(float size)
    {
        foreach (var layer in Layers)
            layer.FontSize = size;
    }

    public void UpdateRectTransform(RectTransform rect)
    {
        HeaderRect.SizeDelta = rect.SizeDelta;
        foreach (var outline in Outlines)
            outline.Require<RectTransform>().SizeDelta = rect.SizeDelta;
    }

    /// <summary>Colours the title alone.</summary>
    public void SetColor(Color color) => HeaderText.Color = color;

    public void ForceUpdate()
    {
        foreach (var layer in Layers)
            layer.LayOutNow();
    }

    protected override void OnCreate()
    {
        // An empty title leaves the outlines' own text and font size alone.
        if (HeaderText.Text.Length > 0)
        {
            UpdateText(HeaderText.Text);
            UpdateFontSize(HeaderText.FontSize);
        }
        // Passing the title's own rect leaves the title unchanged and copies its size to the
        // outlines.
        UpdateRectTransform(HeaderRect);
    }
}
