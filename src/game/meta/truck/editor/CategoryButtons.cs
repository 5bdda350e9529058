/*
 * Makes a button for each category from one template and keeps them for the later calls. Spawn
 * adds to the buttons already there, so Destroy must come first when a new set is to replace them.
 */
namespace Pellum.MetaGame;

/// <summary>A popup's category buttons, laid out in centred rows.</summary>
internal sealed class CategoryButtons(Transform contentParent, Vector2 size, float spacing)
{
    private const int MostInARow = 4;

    private readonly Template template = DecorationPartView.TemplateOf(size.X, size.Y);
    private readonly List<DecorationPartView> buttons = [];

    /// <summary>They appear together, once all have their icons.</summary>
    public async Task Spawn(
        IReadOnlyList<TruckCustomizationCategory> categories,
        Action<TruckCustomizationCategory> onClick
    )
    {
        // Both divisions round up, which evens out the rows: five categories make rows of 3 and 2,
        // not 4 and 1. The list must not be empty, since zero rows would then be the divisor.
        var rowCount = (categories.Count + MostInARow - 1) / MostInARow;
        var loads = new List<Task>();
        foreach (var (row, members) in categories.Chunk((categories.Count + rowCount - 1) / rowCount).Index())
        foreach (var (column, category) in members.Index())
        {
            var button = template.Instantiate<DecorationPartView>(contentParent);
            // Cells are counted from the centre: three columns lie at -1, 0 and 1, and two rows at
            // 0.5 and -0.5, the first on top.
            var cell = new Vector2(column - (members.Length - 1) / 2f, (rowCount - 1) / 2f - row);
            button.Transform.LocalPosition = (cell * (size + new Vector2(spacing))).WithZ();
            button.Transform.LocalScale = Vector3.Zero;
            button.Setup(onClick);
            buttons.Add(button);
            loads.Add(button.Populate(category));
        }

        await Task.WhenAll(loads);
        buttons.ForEach(button => button.Transform.LocalScale = Vector3.One);
    }

    public void Listen(bool listen) => buttons.ForEach(button => button.Listen(listen));

    public void Refresh() => buttons.ForEach(button => button.Refresh());

    public void Destroy()
    {
        buttons.ForEach(button => button.SceneObject.Destroy());
        buttons.Clear();
    }
}
