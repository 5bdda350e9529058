using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>One item on the editor's strip. The chosen one is marked, and cannot be tapped.</summary>
public sealed class CustomizationScrollItemView : Component
{
    public const float Width = 270;

    private const float Height = 320;

    private Label text = null!;
    private Image icon = null!;
    private Button button = null!;
    private Image background = null!;
    private Image selectBackground = null!;
    private Image selectText = null!;
    private Image redDot = null!;
    private Image frame = null!;
    private Action<PellumItemType>? callback;

    public static Template Template { get; } = new("CustomizationItem", Build);

    public PellumItemType ItemType { get; private set; }

    public bool IsSelected => selectBackground.SceneObject.ActiveSelf;

    public bool ShowsRedDot => redDot.SceneObject.ActiveSelf;

    public bool IsFramed => frame.SceneObject.ActiveSelf;

    public void Setup(Action<PellumItemType>? onClick) => callback = onClick;

    public void Populate(TruckCustomizationItemDefinition item, bool selected, bool showRedDot)
    {
        ItemType = item.ItemType;
        text.Text = item.Name.ToUpperInvariant();
        icon.SetSprite(item.Icon);
        background.SceneObject.SetActive(!selected);
        button.SceneObject.SetActive(!selected);
        selectBackground.SceneObject.SetActive(selected);
        selectText.SceneObject.SetActive(selected);
        ShowRedDot(showRedDot);
    }

    public void ShowRedDot(bool show) => redDot.SceneObject.SetActive(show);

    /// <summary>Marks the entry that the truck wears while the player looks.</summary>
    public void Frame(bool shown) => frame.SceneObject.SetActive(shown);

    private static void Build(SceneObject root)
    {
        var view = root.Add<CustomizationScrollItemView>().Sized(Width, Height);
        view.frame = view.AddPlate(UISprites.InsetSky, Width + 44, Height + 46);
        view.background = view.AddImage(UISprites.CardGold).Fill();
        view.selectBackground = view.AddImage(UISprites.CardGreen).Fill();
        view.icon = view.AddIcon(null, 170).Top(104);
        view.text = view.AddLabel("", TextStyles.Heading(36, Palette.Cocoa) with { Wrap = false })
            .Sized(Width - 36, 50)
            .Top(210);
        view.selectText = view.AddTag("IN USE", 180, 62, UISprites.TagNavy).Bottom(50).PoppingIn();

        // The whole card takes the tap; the pill only shows that it can be tapped.
        view.button = view.AddRect("Button").Fill().AsButton(() => view.callback?.Invoke(view.ItemType));
        view.button.AddTag("USE", 180, 62, UISprites.TagGreen).Bottom(50);
        view.redDot = view.AddBadge("!", 68).Breathing(0.08f, 0.9f);
    }
}
