/*
 * Draws the progress towards the next prize and animates it from step to step. AddTo builds the
 * parts, and Init must then supply the progressor before anything is read from it. SetProgress
 * jumps to a state, while UpdateProgressBar animates to one and leaves the prize icon alone, so a
 * caller moving to a new tier changes that through UpdateRewardTarget. The remaining methods play
 * the effects for landing tomatoes and for the prize.
 */
using System.Globalization;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The way to the book's next prize: a tomato, a bar and the prize.</summary>
public sealed class CookeryBookProgressBar : Component
{
    public const string Collectable = "board/pieces/tomato";

    private const float FillSeconds = 0.5f;

    private static readonly ParticleRecipe Juice = new("board/pieces/tomato-bit", "board/fx/sparkle")
    {
        Life = (0.3, 0.5),
        Speed = (2.5, 5),
        Gravity = 10,
        Size = (0.18, 0.32),
        SizeOverLife = OverLife.Decay,
        Spin = (-400, 400),
    };

    [Inject]
    private readonly BoosterConfigProvider boosterConfigProvider = null!;

    [Inject]
    private readonly ItemAssetConfig assetMap = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    /// <summary>
    /// This and the other parts are filled in by AddTo, so a component made any other way has none
    /// of them.
    /// </summary>
    private ProgressBar bar = null!;
    private ParticleSystem collectableVfx = null!;
    private ParticleSystem rewardVfx = null!;
    private Image targetIcon = null!;
    private Image unlimitedGroup = null!;
    private Image limitedGroup = null!;
    private ICookeryBookProgressor progressor = null!;

    public Transform CollectableIcon { get; private set; } = null!;

    /// <summary>The prize with its amount.</summary>
    public SceneObject Reward => targetIcon.SceneObject;

    public static CookeryBookProgressBar AddTo(Component parent, float width)
    {
        var whole = parent.AddRect("CookeryBookBar", width + 120f, 130f);
        var book = whole.Attach(new CookeryBookProgressBar());
        book.bar = whole.AddProgressBar(width, 68f);
        // Keeps the text clear of the icons, which reach 56 and 64 into the bar from its ends. At
        // a width of 580 the text gets 430.
        book.bar.ProgressText.Sized(width - 150f, 68f);

        // The icons are centred on the ends of the bar, at -290 and 290 for a width of 580.
        var (left, right) = (-width / 2f, width / 2f);
        book.CollectableIcon = whole.AddIcon(Collectable, 112f).At(left, 4f).Floating(bob: 2f).Transform;
        book.collectableVfx = whole.AddBurst(Juice).At(left, 4f);

        whole.AddIcon(UISprites.Round(Hue.Gold), 128f).At(right, 0f);
        // Starts without a sprite; UpdateRewardTarget supplies it once the prize is known.
        book.targetIcon = whole.AddIcon(null, 112f).Named("Reward").At(right, 10f);
        // The two tags share one place under the prize. UpdateRewardTarget shows one and hides the
        // other, depending on whether the prize is timed.
        book.limitedGroup = book.targetIcon.AddTag("", 96f, 48f, UISprites.TagNavy).Bottom(-6f);
        book.unlimitedGroup = book.targetIcon.AddTag("", 124f, 48f, UISprites.TagGreen).Bottom(-6f);
        book.unlimitedGroup.AddIcon("ui/icons/clock", 46f).Left(-4f, 2f);
        book.rewardVfx = whole.AddBurst(Showcases.StarBurst with { Burst = 18 }).At(right, 10f);
        return book;
    }

    /// <summary>Such as "1h 30m", for a payload of seconds.</summary>
    public static string GetTimeText(string? payload) =>
        int.TryParse(payload, CultureInfo.InvariantCulture, out var seconds)
            ? TimeUtil.TimeToString(TimeSpan.FromSeconds(seconds))
            : "";

    /// <summary>
    /// The first step not yet polled was recorded before its tomatoes were added, so it is
    /// preferred to the current state. The bar can then fill from there instead of giving the
    /// result away.
    /// </summary>
    public void Init(ICookeryBookProgressor progressor)
    {
        this.progressor = progressor;
        SetInitialProgression();
    }

    /// <summary>Shows the book as the player last saw it.</summary>
    public void SetInitialProgression() =>
        SetProgress(progressor.PeakRecentProgressions() is [var seen, ..] ? seen : progressor.GetCurrentTierProgress());

    public void SetProgress(CookeryBookTierProgress progress)
    {
        // A complete book has no next cost to divide by and no prize to show, so it takes a
        // separate path.
        if (progress.IsMaxTier)
        {
            SetMaxedState();
            return;
        }
        UpdateRewardTarget(progress);
        bar.SetProgressBar(HeldOnPage(progress), (int)progress.ToCollectToNextTier);
    }

    /// <summary>Fills on from the step before, or from empty if that belonged to an earlier tier.</summary>
    public Task UpdateProgressBar(CookeryBookTierProgress progress, CookeryBookTierProgress prevProgress)
    {
        var total = (int)progress.ToCollectToNextTier;
        // Without this the bar would run on from the old page. Going from 40/40 on tier 2 to 15/50
        // on tier 3, it is set to 0/50 and then fills to 15. Within one tier it fills from where
        // it stands.
        if (prevProgress.CurrentTier < progress.CurrentTier)
            bar.SetProgressBar(0, total);
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Reward_Progress_Fills_Up);
        return bar.AnimateProgressBar(HeldOnPage(progress), total, FillSeconds).AsTask();
    }

    /// <summary>Tomatoes beyond the page's price go on to the next page, so a full page reads 40/40 and not 100/40.</summary>
    private static int HeldOnPage(CookeryBookTierProgress progress) =>
        (int)Math.Min(progress.CurrentCollectables, progress.ToCollectToNextTier);

    public void SetMaxedState()
    {
        // One of one draws a full bar without needing a real cost. The text is written afterwards
        // so that it is what remains on the bar.
        bar.SetProgressBar(1, 1);
        bar.ProgressText.Text = "Sauce it up complete";
        Reward.SetActive(false);
    }

    public void UpdateRewardTarget(CookeryBookTierProgress progress)
    {
        if (progress.TargetReward is not { ItemType: var item } reward)
            return;
        var isBooster = boosterConfigProvider.HasConf(item);
        // Boosters and cash are the prizes drawn here. For another item, as for a missing reward,
        // the icon and tags stay as they were.
        if (!isBooster && item != PellumItemType.Cash)
            return;

        // The booster check comes first, so GetConf is not asked about cash.
        var isTimed = isBooster && boosterConfigProvider.GetConf(item).IsTimeLimited;
        // Undoes the hiding done by SetMaxedState, which matters when a finished book is
        // restarted.
        Reward.SetActive(true);
        targetIcon.SetSprite(assetMap.GetAssetDefinition(item)!.Sprite);
        unlimitedGroup.SceneObject.SetActive(isTimed);
        limitedGroup.SceneObject.SetActive(!isTimed);
        // A timed prize carries its length in seconds in the payload, so it is shown as a
        // duration; others show their amount.
        if (isTimed)
            unlimitedGroup.Caption().Text = GetTimeText(reward.Payload);
        else
            limitedGroup.Caption().SetNumber(reward.Amount);
    }

    /// <summary>A tomato has landed.</summary>
    public void BumpIcon()
    {
        collectableVfx.Emit(2);
        // Tomatoes can land faster than a punch lasts. Starting one while the icon is still
        // tweening could take a swollen scale as its resting size, so that landing gives particles
        // alone. The shake below is guarded likewise.
        if (!Tweens.IsTweening(CollectableIcon))
            CollectableIcon.PunchScale(new Vector3(0.5f), 0.15f, vibrato: 0, elasticity: 1f).SetEase(Ease.InQuad);
        if (!Tweens.IsTweening(Transform))
            Transform
                .ShakePosition(0.5f, new Vector3(5f, 5f, 0f), vibrato: 20, randomness: 90f, fadeOut: true)
                .SetEase(Ease.InCirc);
    }

    public void PlayRewardVfx() => rewardVfx.Replay();

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);
}
