using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The button of a group or a category: grey until the player has something to put there, with a dot for news.</summary>
public sealed class DecorationPartView : Component
{
    [Inject]
    private readonly TruckCustomizationConfig config = null!;

    [Inject]
    private readonly IAddressableContextProvider contexts = null!;

    [Inject]
    private readonly IBadgeService badges = null!;

    [Inject]
    private readonly IInventoryProvider inventory = null!;

    [Inject]
    private readonly TruckCustomizationStorage storage = null!;

    [Inject]
    private readonly IAudioService audio = null!;

    private Label description = null!;
    private Image image = null!;
    private Image icon = null!;
    private Image paint = null!;
    private Image padlock = null!;
    private Image redDot = null!;
    private Button button = null!;
    private Action<TruckCustomizationCategory>? onClick;
    private AssetHandle<Sprite>? iconHandle;

    public TruckCustomizationCategory Category { get; private set; }

    /// <summary>The colour that the outside's truck wears, or white where the card shows no truck.</summary>
    public Color PaintShown => paint.SceneObject.ActiveSelf ? paint.Color : Color.White;

    public bool ShowsRedDot => redDot.SceneObject.ActiveSelf;

    private AddressableContext MetaAssets => contexts.GetAddressableContext(ContextId.Meta);

    /// <summary>The tutorials find its copies by their name.</summary>
    public static Template TemplateOf(float width, float height) =>
        new(
            "DecorationPart",
            root =>
            {
                var view = root.Add<DecorationPartView>();
                view.image = root.Add(new Image { Sprite = Sprite.Get(UISprites.CardGold) }).Sized(width, height);
                view.button = view.AsButton();
                view.paint = view.AddIcon(PaintedTruck.Paint, height * 0.62f).At(0, height * 0.13f).Hidden();
                view.icon = view.AddIcon(null, height * 0.62f).At(0, height * 0.13f);
                view.description = view.AddLabel("", TextStyles.Heading(height * 0.16f, Palette.Cocoa))
                    .Sized(width - 28, height * 0.22f)
                    .Bottom(height * 0.21f);
                view.padlock = view.AddIcon(UISprites.Lock, 66).Pin(Anchor.TopRight, -28, -28).Hidden();
                view.redDot = view.AddBadge("!", 68).Breathing(0.08f, 0.9f).Hidden();
            }
        );

    public void Setup(Action<TruckCustomizationCategory> callback)
    {
        this.Inject(InjectionContainers.Root);
        onClick = callback;
    }

    public async Task Populate(TruckCustomizationCategory category)
    {
        Category = category;
        var definition = config.GetCategoryDefinition(category)!;
        description.Text = definition.Name.ToUpperInvariant();

        var isUsable = category.IsMainCategory() || (config.GetItemDefinitions(category)?.Any(IsEarned) ?? false);
        (button.Interactable, icon.Greyscale) = (isUsable, !isUsable);
        image.SetSprite(isUsable ? UISprites.CardGold : UISprites.CardCream);
        padlock.SceneObject.SetActive(!isUsable);
        UpdateRedDot();

        var painted = category == TruckCustomizationCategory.Exterior;
        paint.SceneObject.SetActive(painted);
        UpdatePaint();
        iconHandle = MetaAssets.LoadAssetAsync<Sprite>(painted ? PaintedTruck.Trim : definition.SpriteAsset);
        icon.Sprite = await iconHandle.Task;
    }

    /// <summary>Catches up with what the player changed in the popups above it.</summary>
    public void Refresh()
    {
        UpdateRedDot();
        UpdatePaint();
    }

    public void UpdateRedDot() => redDot.SceneObject.SetActive(badges.GetBadgeShowing(Category.ToString()));

    /// <summary>The outside's truck wears the truck's paint.</summary>
    private void UpdatePaint() => paint.Color = PaintedTruck.PaintOf(config, storage);

    public void Listen(bool listen)
    {
        button.Clicked -= OnButtonClicked;
        if (listen)
            button.Clicked += OnButtonClicked;
    }

    public void OnButtonClicked()
    {
        if (ShowsRedDot)
        {
            redDot.SceneObject.SetActive(false);

            // A new dish fits either slot of its course, and one visit is enough to see it.
            foreach (var visited in Category.GetFoodMainCategory().GetFoodSubCategories() ?? [Category])
                badges.SetBadgeShowing(visited.ToString(), false);
        }
        audio.TriggerEvent(LuvraEventsEnums.Com_Generic_Button_Play);
        onClick?.Invoke(Category);
    }

    protected override void OnDestroy()
    {
        icon.Sprite = null;
        if (iconHandle is not null)
            MetaAssets.Release(iconHandle);
    }

    private bool IsEarned(TruckCustomizationItemDefinition item) =>
        inventory.GetItem(item.ItemType) is not null && !storage.IsDefaultItem(item.ItemType);
}
