/*
 * Fills one reward card from an ItemAmount. Template builds the card with its tags hidden; on an
 * instance, Setup has to inject the services before Populate is called. Populate loads the sprite
 * asynchronously and only then sets icon, name and tag together. A green tag shows a count and a
 * navy one a duration, and currentContent remembers which of the two is in use.
 */
using System.Globalization;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The card of one rewarded item: how many there are, or for how long it lasts.</summary>
public sealed class LootBoxItemView : Component
{
    private readonly RewardCardFace face;
    private readonly Image amountContent;
    private readonly Image unlimitedAmountContent;
    private readonly SceneObject unlimitedText;

    [Inject]
    private readonly IAddressableContextProvider addressableContexts = null!;

    [Inject]
    private readonly ItemAssetConfig itemAssetConfig = null!;

    [Inject]
    private readonly BoosterConfigProvider boosterConfigProvider = null!;

    private SceneObject? currentContent;

    private LootBoxItemView(RewardCardFace face)
    {
        this.face = face;
        amountContent = face.AddTag(UISprites.TagGreen).Hidden();
        unlimitedAmountContent = face.AddTag(UISprites.TagNavy).Hidden();
        unlimitedAmountContent.AddIcon("ui/icons/time-limited", 70f).Left(-8f, 4f);
        unlimitedText = face.Plate.AddTag("UNLIMITED", 210f, 54f, UISprites.TagRed).Top(4f).Hidden().SceneObject;
    }

    public static Template Template { get; } =
        new(nameof(LootBoxItemView), root => root.Add(new LootBoxItemView(RewardCardFace.AddTo(root, null, ""))));

    /// <summary>"1h 2m 5s" for a payload of "3725"; empty for one that is no number of seconds.</summary>
    public static string GetTimeText(string? payload)
    {
        // Null and numbers beyond the range of int fail to parse too, and so give an empty text.
        if (!int.TryParse(payload, CultureInfo.InvariantCulture, out var seconds))
            return "";

        var span = TimeSpan.FromSeconds(seconds);
        (int Count, char Unit)[] parts =
        [
            (span.Days, 'd'),
            (span.Hours, 'h'),
            (span.Minutes, 'm'),
            (span.Seconds, 's'),
        ];
        // Parts that are zero are left out: 3600 gives "1h", 90061 gives "1d 1h 1m 1s", and 0
        // gives an empty text.
        return string.Join(
            ' ',
            parts.Where(part => part.Count != 0).Select(part => FormattableString.Invariant($"{part.Count}{part.Unit}"))
        );
    }

    public void Setup() => this.Inject(InjectionContainers.Meta);

    /// <summary>The card stays blank until its icon has loaded, and for good if it has none.</summary>
    public void Populate(ItemAmount item) => Fill(item).Forget();

    /// <summary>
    /// Has no effect until a fill has chosen a tag.
    /// </summary>
    public void HideContent() => currentContent?.SetActive(false);

    private async Task Fill(ItemAmount item)
    {
        if (itemAssetConfig.GetAssetDefinition(item.ItemType) is not { } definition)
            return;

        var assets = addressableContexts.GetAddressableContext(ContextId.Meta);
        // The card can be destroyed while the sprite loads, so it is checked after the await and
        // before its parts are touched.
        if (await assets.LoadAssetAsync<Sprite>(definition.Sprite).Task is not { } sprite || !this.IsAlive())
            return;

        (face.Icon.Sprite, face.Name.Text) = (sprite, definition.Name);
        // HasConf is asked first, so an item without a booster configuration counts as not
        // time-limited and shows its amount.
        var isTimeLimited =
            boosterConfigProvider.HasConf(item.ItemType) && boosterConfigProvider.GetConf(item.ItemType).IsTimeLimited;
        var tag = isTimeLimited ? unlimitedAmountContent : amountContent;
        tag.Caption().Text = isTimeLimited
            ? GetTimeText(item.Payload)
            : FormattableString.Invariant($"+ {item.Amount}");

        // Hides the tag of an earlier fill; otherwise a card that changes from a count to a
        // duration would show both.
        HideContent();
        currentContent = tag.SceneObject;
        currentContent.SetActive(true);
        unlimitedText.SetActive(item.ItemType == PellumItemType.PellumUnlimitedLife);
    }
}
