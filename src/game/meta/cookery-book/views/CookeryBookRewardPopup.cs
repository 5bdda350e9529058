/*
 * Presents the prizes of a tier in two flights, with a tap between them. Setup resets the screen,
 * InternalShow flies copies of the prizes onto the stage, and a tap hides the popup, which makes
 * InternalHide send them on to their places in the interface. The copies are kept in flyingObjects
 * from the first flight to the end of the second. Cash is handed to the coins controller instead
 * of flying as an icon. Interactions are allowed while the popup waits for the tap and blocked
 * again as it leaves.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Lifts a tier's prize out of the book, waits for a tap and sends it to where it is kept.</summary>
public sealed class CookeryBookRewardPopup() : Popup2(PopupId.CookeryBookEventRewardPopup)
{
    private const float DurationX = 0.8f;
    private const float DurationY = 0.9f;
    private const float FadeSeconds = 0.2f;
    /// <summary>
    /// Objects on the stage are enlarged by this factor, so sizes and distances meant for the
    /// screen are divided by it. ShownScale is not, so a displayed prize is 1.5 * 2.4 = 3.6 times
    /// its own size.
    /// </summary>
    private const float StageScale = 2.4f;
    private const float ShownScale = 1.5f;
    private const float LandedScale = 0.5f;
    private const float Spacing = 340f;

    private static readonly ParticleRecipe Trail = new("board/fx/sparkle")
    {
        RateOverDistance = 5,
        Looping = true,
        WorldSpace = true,
        Life = (0.3, 0.5),
        Speed = (0.2, 1),
        Size = (0.1, 0.2),
        SizeOverLife = OverLife.Decay,
        Color = Palette.Gold,
    };

    /// <summary>
    /// Holds the copies, not the views passed in, so destroying its entries leaves the caller's
    /// objects alone.
    /// </summary>
    private readonly List<RewardInfo> flyingObjects = [];

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly IUILocationRegistry locationRegistry = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    [Inject]
    private readonly IEventService eventService = null!;

    [Inject]
    private readonly BoosterConfigProvider boosterConfigProvider = null!;

    private CanvasGroup backdrop = null!;
    private Transform stage = null!;
    private SceneObject tapToCollect = null!;
    private Button tapButton = null!;
    private ParticleSystem confetti = null!;
    private ParticleSystem rewardArriveVfx = null!;
    private CoinsRewardController coinsRewardController = null!;
    private Args args = null!;

    /// <summary><c>OnShowHud</c> is called before the prizes set off for their counters, <c>OnClose</c> when they are there.</summary>
    public sealed record Args(Action? OnClose, Action? OnShowHud, IReadOnlyList<RewardInfo> Rewards);

    /// <summary>A prize, the object that shows it and where it belongs.</summary>
    public sealed record RewardInfo(PellumItemType ItemType, int Amount, SceneObject View, UILocation UiLocation);

    public override void Setup(object?[]? args)
    {
        // Needs a first argument of type Args; a missing or different one throws here, before
        // anything is shown.
        this.args = (Args)args![0]!;
        backdrop.Alpha = 0f;
        AwaitTap(false);
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        SceneObject.SetActive(true);
        // Not awaited, so the backdrop fades in while the prizes are flying.
        _ = backdrop.FadeTo(1f, DurationX);
        await Task.WhenAll(args.Rewards.Select(FlyToPopup).ToArray());
        confetti.Replay();
        // Taps are accepted from here on, after every prize has arrived. Earlier, a hide could
        // send copies off while their first flight still moved them.
        uiService.AllowInteractions();
        AwaitTap(true);
        await base.InternalShow(type, animate);
    }

    /// <summary>Leaves the interface blocked: the reward phase frees it when it is over.</summary>
    protected override async Task InternalHide(CloseType type, bool animate)
    {
        // Turned off first, so that a second tap cannot ask for another hide during the flight.
        AwaitTap(false);
        uiService.BlockInteractions();
        // Comes before the flights so that the counters they aim at can be in place.
        args.OnShowHud?.Invoke();
        _ = backdrop.FadeTo(0f, DurationX / 2f);
        await Task.WhenAll(flyingObjects.Select(FlyToLocation).ToArray());

        flyingObjects.ForEach(reward => reward.View.Destroy());
        // Emptied for the next showing, which would otherwise try to fly destroyed copies again.
        flyingObjects.Clear();
        await base.InternalHide(type, animate);
        args.OnClose?.Invoke();
    }

    [Panel(PopupId.CookeryBookEventRewardPopup, AddedAtRunTime = true)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new CookeryBookRewardPopup());
        var screen = root.FullRect();
        var backdrop = screen.AddRect("Backdrop").Fill();
        popup.backdrop = backdrop.Group();
        // The dimmed backdrop is itself the button, so a tap anywhere on it collects.
        popup.tapButton = backdrop.AddDim(popup.OnTapScreen).Named("Collect").SceneObject.Require<Button>();
        backdrop.AddRays(1100f, Palette.Gold).At(0f, 60f);
        backdrop.AddGlow(760f, Palette.Gold).At(0f, 60f);
        backdrop.AddRibbon("PAGE COMPLETE!", UISprites.RibbonRed).At(0f, 520f);

        popup.stage = screen.AddRect("Stage").At(0f, 80f).Scaled(StageScale).Transform;
        popup.confetti = screen.AddBurst(Showcases.Confetti).At(0f, 60f);
        popup.rewardArriveVfx = screen.AddBurst(Showcases.StarBurst);
        popup.coinsRewardController = screen.Attach(
            new CoinsRewardController(screen.AddRect("RewardsEarnedPopup").At(0f, 80f))
        );
        popup.tapToCollect = screen
            .AddLabel("TAP TO COLLECT", TextStyles.Heading(72f))
            .At(0f, -420f)
            .Breathing(0.04f, 1.1f)
            .PoppingIn()
            .SceneObject;
    }

    private void AwaitTap(bool waiting)
    {
        tapToCollect.SetActive(waiting);
        tapButton.Interactable = waiting;
    }

    private void OnTapScreen()
    {
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Reward_Tap_To_Collect_Play);
        popupManager.HidePopupAsync(PopupId, animate: false).Forget();
    }

    /// <summary>A copy of the prize flies to its place in a row across the stage.</summary>
    private Task FlyToPopup(RewardInfo reward, int index)
    {
        // The copy is placed over the original and scaled by 1 / 2.4, which cancels the stage's
        // scale, so the flight seems to start from the prize in the book.
        var copy = reward.View.Instantiate(stage);
        copy.Transform.Position = reward.View.Transform.Position;
        copy.Transform.LocalScale = Vector3.One / StageScale;
        copy.SetActive(true);
        copy.AddChild("Trail").AddParticles(Trail);
        flyingObjects.Add(reward with { View = copy });

        // Centres the row: three prizes stand at -340, 0 and 340 on screen, two at -170 and 170,
        // and a single one at 0. Dividing by StageScale turns these into stage units, and the
        // transform below turns them into the world position the flight needs.
        var across = (index - (args.Rewards.Count - 1) / 2f) * Spacing / StageScale;
        return FlyRewardToObject(copy, Vector3.Transform(new(across, 0f, 0f), stage.LocalToWorld), ShownScale)
            .InsertCallback(DurationX / 3f, () => audioService.TriggerEvent(LuvraEventsEnums.M_Com_Reward_Up_Play))
            .AsTask();
    }

    private async Task FlyToLocation(RewardInfo reward)
    {
        if (reward.ItemType == PellumItemType.Cash)
        {
            // The icon vanishes and coins stream in its place; returning here skips the flight and
            // the arrival burst.
            reward.View.SetActive(false);
            await coinsRewardController.RewardSequenceAsync(MimicInventorySource.CookeryBook, reward.Amount);
            return;
        }

        // The icon begins to fade 0.72 seconds in, while it is still moving, and is gone at 0.92,
        // just after the flight ends at 0.9. Its scale of 0.5 / 2.4 appears as 0.5 on screen.
        var anchor = locationRegistry.GetLocation(reward.UiLocation);
        await FlyRewardToObject(reward.View, anchor.Position, LandedScale / StageScale)
            .Insert(0.9f * DurationX, reward.View.GetOrAdd<CanvasGroup>().FadeTo(0f, FadeSeconds));

        // Unlimited lives refresh the top bar and boosters pulse the play button, and both then
        // get the burst. Another kind of prize ends here without one.
        if (reward.ItemType == PellumItemType.PellumUnlimitedLife)
            eventService.Trigger(new TopBarUpdateLivesEvent());
        else if (boosterConfigProvider.HasConf(reward.ItemType))
            PulsePlayButton();
        else
            return;
        rewardArriveVfx.Transform.Position = anchor.Position;
        rewardArriveVfx.Replay();
        // Holds the popup open a little longer, so that the burst, which belongs to its screen,
        // can be seen before the hide goes on.
        await Tasks.Delay(FadeSeconds);
    }

    private void PulsePlayButton()
    {
        var button = locationRegistry.GetLocation(UILocation.PlayButton);
        // Several boosters can land together. Finishing the earlier pulse first lets the new one
        // start from the button's normal scale.
        button.CompleteTweens();
        button.PunchScale(new Vector3(0.2f), 0.25f, vibrato: 1, elasticity: 1f);
    }

    /// <summary>It arrives sooner across than down, which bends its way.</summary>
    private static Sequence FlyRewardToObject(SceneObject reward, Vector3 target, float scale) =>
        Tweens
            .Sequence(reward.Transform)
            .Insert(0f, reward.Transform.MoveXTo(target.X, DurationX).SetEase(Ease.InOutCubic))
            .Insert(0f, reward.Transform.MoveYTo(target.Y, DurationY).SetEase(Ease.InOutBack))
            .Insert(0f, reward.Transform.ScaleTo(scale, DurationY).SetEase(Ease.InOutBack));
}
