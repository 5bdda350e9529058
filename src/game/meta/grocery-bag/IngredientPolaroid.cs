/*
 * Build lays out the card and assigns its fields, and Setup then writes the texts and starts
 * loading the picture. Setup does not wait for that load, so the texts are in place before a slow
 * picture arrives.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>A picture card of an ingredient, with its name and count.</summary>
public sealed class IngredientPolaroid : Component
{
    private Label ingredientName = null!;
    private Label amount = null!;
    private Image image = null!;

    public static Template Template { get; } = new(nameof(IngredientPolaroid), Build);

    public CanvasGroup CanvasGroup => this.Group();

    public void Setup(string name, int count, string sprite, AddressableContext assets)
    {
        ingredientName.Text = name;
        // The invariant culture keeps the format the same everywhere: a count of 3 gives x3.
        amount.Text = FormattableString.Invariant($"x{count}");
        LoadSprite(sprite, assets).Forget();
    }

    public async Task LoadSprite(string sprite, AddressableContext assets)
    {
        var loaded = await assets.LoadAssetAsync<Sprite>(sprite).Task;
        // The card can be destroyed while the sprite loads, so the image is checked after the
        // await and a late sprite is dropped.
        if (image.IsAlive())
            image.Sprite = loaded;
    }

    private static void Build(SceneObject root)
    {
        var card = root.Add<RectTransform>().AddPlate(UISprites.CardCream, 290f, 370f);
        var polaroid = root.Add(new IngredientPolaroid());
        polaroid.image = card.AddPlate(UISprites.InsetSky, 230f, 220f).Top(140f).AddIcon(null, 170f);
        polaroid.ingredientName = card.AddLabel("", TextStyles.Body(38f)).Sized(240f, 60f).Bottom(75f);
        polaroid.amount = card.AddTag("", 110f, 60f).Pin(Anchor.TopRight, -30f, -10f).Caption();
    }
}
