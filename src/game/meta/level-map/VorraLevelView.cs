/*
 * Draws one node of the level map and switches its parts on and off. AddTo builds every image and
 * effect once, attaches the view and injects its services; Populate then sets the whole node for a
 * given current level and can be called again at any time. SetAsNewCurrentLevel turns a node that
 * was ahead into the reached one without a new Populate. Prize sprites load in the background, so
 * an icon may be filled in after Populate has returned.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>One stop on the level map: its number, and above it the prize for getting there.</summary>
public sealed class VorraLevelView : Component
{
    private const string TruckPartIcon = "ui/icons/truck";
    private const string CoinIcon = "ui/icons/coins-2";
    private const float DiscSize = 112f;
    private const float PrizeHeight = 92f;

    private readonly Image shadow;
    private readonly Image active;
    private readonly Image inActive;
    private readonly Image tick;
    private readonly Image rewardBase;
    private readonly Label text;
    private readonly Label inActiveText;
    private readonly SceneObject currentLevelAnimator;
    private readonly SceneObject newLevelVfx;
    private readonly SceneObject lootIdleVfx;
    private readonly SceneObject lootWinVfx;

    [Inject]
    private readonly IAddressableContextProvider addressableContexts = null!;

    [Inject]
    private readonly ItemAssetConfig itemAssetConfig = null!;

    [Inject]
    private readonly TruckCustomizationConfig customizationConfig = null!;

    /// <summary>
    /// Runs before AddTo injects the services, so nothing here may use them.
    /// </summary>
    private VorraLevelView(RectTransform node)
    {
        shadow = node.AddImage("board/fx/shadow").Sized(150f, 70f).At(0f, -36f);
        currentLevelAnimator = node.AddRect("CurrentLevel").With(halo => halo.AddGlow(250f)).SceneObject;
        inActive = node.AddIcon("level-map/node-ahead", DiscSize);
        inActiveText = inActive.AddLabel("", TextStyles.Heading(46f, Hue.Grey)).At(0f, 6f);
        active = node.AddIcon("level-map/node-reached", DiscSize).PoppingIn();
        text = active.AddLabel("", TextStyles.Heading(46f, Hue.Green)).At(0f, 6f);
        rewardBase = node.AddImage("level-map/podium").At(0f, -2f);
        tick = node.AddIcon(UISprites.BadgeCheck, 54f).At(42f, 36f).PoppingIn(0.2f);

        var glitter = node.AddRect("LootIdle").At(0f, PrizeHeight);
        glitter.AddRays(190f);
        lootIdleVfx = glitter.SceneObject;
        // Starts without a sprite, since the prize is not known until Populate, which has ShowIcon
        // fill it in.
        Icon = node.AddIcon(null, 104f).At(0f, PrizeHeight).Floating(4f, 4f, ViewRandom.Range(1.8f, 2.4f));
        LootBox = node.AddIcon("ui/icons/gift", 150f).At(0f, 80f).Floating(3f, 5f, 1.3f);
        glitter.AddRect("Glitter").SceneObject.AddParticles(RewardEffects.Glitter with { Speed = (0.8, 1.3) });

        newLevelVfx = node.AddRect("NewLevel").SceneObject;
        newLevelVfx.AddParticles(RewardEffects.Ring with { Size = 2 });
        lootWinVfx = node.AddRect("LootWin").At(0f, PrizeHeight).SceneObject;
        lootWinVfx.AddParticles(Showcases.StarBurst);
        TruckAnchor = node.AddRect("TruckAnchor").At(0f, PrizeHeight).Transform;
    }

    public Image Icon { get; }
    public Image LootBox { get; }
    public Transform TruckAnchor { get; }

    /// <summary>Null for a node without a prize.</summary>
    public IReadOnlyList<Reward>? Rewards { get; private set; }

    public int Level { get; private set; }
    public int CurrentLevel { get; private set; }
    /// <summary>
    /// The flag as it was passed in. It can be true while Rewards is null, if the list was null or
    /// empty.
    /// </summary>
    public bool HasReward { get; private set; }
    public bool IsLootBox { get; private set; }

    public static VorraLevelView AddTo(Component content)
    {
        var node = content.AddRect("Node", DiscSize, DiscSize);
        var view = node.Attach(new VorraLevelView(node));
        view.Inject(InjectionContainers.Meta);
        return view;
    }

    public void Populate(int currentLevel, int level, IReadOnlyList<Reward>? rewards, bool hasReward, bool isLootbox)
    {
        (CurrentLevel, Level, HasReward, IsLootBox) = (currentLevel, level, hasReward, isLootbox);
        // An empty list becomes null, so a check for null is enough for callers, and the first
        // prize can be read without a check of the count.
        Rewards = hasReward && rewards is { Count: > 0 } ? rewards : null;
        TurnOffVfx();

        // With the current level at 5, node 4 shows the reached disc and a tick, node 5 the
        // reached disc and the halo but no shadow, and node 6 the grey disc and its prize, if it
        // has one. A loot box node shows the podium in place of either disc and always has its
        // shadow.
        var isAhead = currentLevel < level;
        Show(active, !isLootbox && !isAhead);
        Show(inActive, !isLootbox && isAhead);
        Show(shadow, isLootbox || currentLevel != level);
        Show(tick, level < currentLevel);
        Show(rewardBase, isLootbox);
        currentLevelAnimator.SetActive(currentLevel == level);
        text.SetNumber(level);
        inActiveText.SetNumber(level);

        // Only nodes still ahead show a prize; on a reached node it counts as collected.
        var showsPrize = isAhead && Rewards is not null;
        Show(LootBox, showsPrize && isLootbox);
        Show(Icon, showsPrize && !isLootbox);
        lootIdleVfx.SetActive(showsPrize);
        // Not awaited, so the rest of the node appears at once. Only the first reward gets an
        // icon, however many the node pays, and a box needs none because its picture is fixed.
        if (showsPrize && !isLootbox)
            ShowIcon(Rewards![0].PellumItemType).Forget();
    }

    /// <summary>
    /// Leaves the prize icon and the box as they are, so a reward action that starts from the icon
    /// still finds it in place. The tick, Level and CurrentLevel also keep what the last Populate
    /// gave them.
    /// </summary>
    public void SetAsNewCurrentLevel()
    {
        Show(active, !IsLootBox);
        Show(inActive, false);
        Show(shadow, false);
        currentLevelAnimator.SetActive(true);
        newLevelVfx.SetActive(true);
        // Has to come before the next line, since it switches off the win effect as well as the
        // idle one.
        TurnOffLootVfx();
        lootWinVfx.SetActive(HasReward);
    }

    public void TurnOffVfx()
    {
        newLevelVfx.SetActive(false);
        TurnOffLootVfx();
    }

    public void TurnOffLootVfx()
    {
        lootIdleVfx.SetActive(false);
        lootWinVfx.SetActive(false);
    }

    private static void Show(Image part, bool shown) => part.SceneObject.SetActive(shown);

    private async Task ShowIcon(PellumItemType item)
    {
        // Cash skips the lookup even if a definition exists. It ends up with the coin icon, as
        // does an item without a definition, unless the config calls it a truck part.
        if (item == PellumItemType.Cash || itemAssetConfig.GetAssetDefinition(item) is not { } definition)
        {
            Icon.SetSprite(customizationConfig.IsTruckPart(item) ? TruckPartIcon : CoinIcon);
            return;
        }

        var assets = addressableContexts.GetAddressableContext(ContextId.Meta);
        // The view may be destroyed while the sprite loads, so it is checked again before the icon
        // is touched. If the load yields nothing, the icon keeps the sprite it had.
        if (await assets.LoadAssetAsync<Sprite>(definition.Sprite).Task is { } sprite && this.IsAlive())
            Icon.Sprite = sprite;
    }
}
