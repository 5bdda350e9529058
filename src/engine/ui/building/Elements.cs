using Pellum.Engine.Rendering;

namespace Pellum.Engine.UI;

/// <summary>
/// Builds UI in code. Each Add call makes a child in the middle of any component's object, in front of the earlier
/// ones, and returns it for <see cref="Placement"/> to place.
/// </summary>
public static class Elements
{
    /// <summary>Makes an object the root of a piece of UI that covers its parent, or the screen.</summary>
    public static RectTransform FullRect(this SceneObject root) => root.GetOrAdd<RectTransform>().Fill();

    /// <summary>Adds a canvas that covers the screen. Higher orders are drawn later and touched first.</summary>
    public static Canvas AddCanvas(this SceneObject parent, string name, int sortingOrder = 0) =>
        parent.AddChild(name).FullRect().SceneObject.Add(new Canvas { SortingOrder = sortingOrder });

    /// <summary>Adds an empty rectangle, to group and place things.</summary>
    public static RectTransform AddRect(this Component parent, string name, float width = 0f, float height = 0f) =>
        parent.SceneObject.AddChild(name).Add<RectTransform>().Sized(width, height);

    /// <summary>Adds a component of any kind on a rectangle of its own.</summary>
    public static T AddElement<T>(this Component parent, string name, T component)
        where T : Component => parent.AddRect(name).SceneObject.Add(component);

    /// <summary>Adds a component to this element's own object.</summary>
    public static T Attach<T>(this Component element, T component)
        where T : Component => element.SceneObject.Add(component);

    /// <summary>The element's canvas group, which it gets if it has none.</summary>
    public static CanvasGroup Group(this Component element) => element.SceneObject.GetOrAdd<CanvasGroup>();

    /// <summary>Adds a sprite at its own size.</summary>
    public static Image AddImage(this Component parent, string spriteKey)
    {
        var image = parent.AddElement(Path.GetFileName(spriteKey), new Image { Sprite = Sprite.Get(spriteKey) });
        image.SetNativeSize();
        return image;
    }

    /// <summary>Adds a sprite fitted into a square; with no key, a place for one that is set later.</summary>
    public static Image AddIcon(this Component parent, string? spriteKey, float size) =>
        (spriteKey is null ? parent.AddElement("Icon", new Image()) : parent.AddImage(spriteKey)).Sized(size);

    /// <summary>Covers the parent with one colour, for fades.</summary>
    public static Image AddTint(this Component parent, Color color) =>
        parent
            .AddElement(
                "Tint",
                new Image
                {
                    Sprite = Sprite.White,
                    Stretched = true,
                    Color = color,
                }
            )
            .Fill();

    /// <summary>Adds text. Until it is sized it neither wraps nor shrinks, and is aligned on its position.</summary>
    public static Label AddLabel(this Component parent, string text, TextStyle style) =>
        parent.AddElement("Text", new Label { Text = text, Style = style });

    /// <summary>Makes any element a button, touched anywhere in its rectangle.</summary>
    public static Button AsButton(this Component element, Action? onClick = null)
    {
        (element.SceneObject.Get<Graphic>() ?? element.Attach(new Image())).CatchesTouches = true;
        var button = element.Attach(new Button());
        button.Clicked += onClick;
        return button;
    }

    /// <summary>Covers the parent with an unseen surface that swallows every touch, and reports taps.</summary>
    public static Button AddBlocker(this Component parent, Action? onTap = null) =>
        parent.AddRect("Blocker").Fill().AsButton(onTap).With(button => button.Reacts = false);

    /// <summary>Adds a row that is as wide as its children.</summary>
    public static StackLayout AddRow(this Component parent, float spacing = 0f) =>
        parent.AddElement("Row", new StackLayout { Spacing = spacing, FitsContent = true });

    /// <summary>Adds a column that is as tall as its children.</summary>
    public static StackLayout AddColumn(this Component parent, float spacing = 0f) =>
        parent.AddElement(
            "Column",
            new StackLayout
            {
                Spacing = spacing,
                FitsContent = true,
                Vertical = true,
            }
        );

    /// <summary>Adds a grid that is as tall as its rows.</summary>
    public static GridLayout AddGrid(
        this Component parent,
        int columns,
        float cellWidth,
        float cellHeight,
        float spacing = 0f
    ) =>
        parent.AddElement(
            "Grid",
            new GridLayout
            {
                Columns = columns,
                CellSize = new(cellWidth, cellHeight),
                Spacing = spacing,
                FitsContent = true,
            }
        );

    /// <summary>Adds a masked scroll view. Size it; then size its content or give that a layout.</summary>
    public static ScrollView AddScroll(this Component parent, bool vertical = true)
    {
        var view = parent.AddElement("Scroll", new ScrollView { Vertical = vertical, Horizontal = !vertical });
        view.Attach(new Mask());
        view.Attach(new Image()).Touchable();

        var content = view.Content = view.AddRect("Content").Pivoted(vertical ? Anchor.Top : Anchor.Left);
        content.AnchorMin = vertical ? Anchor.TopLeft : Anchor.BottomLeft;
        content.AnchorMax = vertical ? Anchor.TopRight : Anchor.TopLeft;
        return view;
    }

    /// <summary>Adds a scroll view whose content is a column, or a row, of whatever is added to it.</summary>
    public static ScrollView AddList(
        this Component parent,
        float spacing = 0f,
        float padding = 0f,
        bool vertical = true
    )
    {
        var view = parent.AddScroll(vertical);
        view.Content.Attach(
            new StackLayout
            {
                Vertical = vertical,
                Spacing = spacing,
                Padding = new(padding),
                FitsContent = true,
            }
        );
        return view;
    }

    /// <summary>Adds a place for meshes and sprite renderers, which measure in world units. Rigs and particles need none.</summary>
    public static RectTransform AddStage(
        this Component parent,
        float layoutUnitsPerUnit = Sprite.DefaultPixelsPerUnit
    ) => parent.AddRect("Stage").Scaled(layoutUnitsPerUnit);
}
