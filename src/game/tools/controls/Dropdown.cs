using Pellum.UI;

namespace Pellum.Tools;

/// <summary>A row whose button shows one of several options, and unfolds the rest beneath it.</summary>
public sealed class Dropdown : Component
{
    private IReadOnlyList<string> options = [];
    private StackLayout choices = null!;

    /// <summary>Raised for the user's choices only.</summary>
    public event Action<int>? Chosen;

    public RectTransform Row { get; private set; } = null!;

    public Button Button { get; private set; } = null!;

    /// <param name="caption">Null for a row that gets its caption from its owner.</param>
    public static Dropdown AddTo(Component parent, string? caption)
    {
        var rows = parent.AddRows();
        var dropdown = rows.Attach(new Dropdown { Row = rows.AddToolRow(caption ?? nameof(Dropdown)) });
        if (caption is not null)
            dropdown.Row.AddCaption(caption);
        dropdown.Button = dropdown.Row.AddToolButton("", Hue.Sky, dropdown.Unfold).Right(ToolRows.ControlWidth / 2f);
        dropdown.choices = rows.AddRows().Hidden();
        return dropdown;
    }

    /// <summary>An index that is not among the options shows none.</summary>
    public void Show(IReadOnlyList<string> all, int selected)
    {
        options = all;
        Button.Caption().Text = all.ElementAtOrDefault(selected) ?? "";
    }

    private void Unfold()
    {
        choices.RemoveRows();
        choices.SceneObject.SetActive(!choices.SceneObject.ActiveSelf);
        foreach (var (index, option) in options.Index())
            choices
                .AddToolRow(option)
                .AddToolButton(option, Hue.Cream, () => Choose(index))
                .Right(ToolRows.ControlWidth / 2f);
    }

    private void Choose(int index)
    {
        choices.Hidden();
        Show(options, index);
        Chosen?.Invoke(index);
    }
}
