using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The box of a story task. It opens over the task screen and pays out on the landing screen.</summary>
public sealed class LootBoxPopup : HudPanel, IRewardPanel
{
    [Inject]
    private readonly RewardSource rewardSource = null!;

    [Inject]
    private readonly ScreenManager screenManager = null!;

    [Inject]
    private readonly MetaViewController metaViewController = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    [Inject]
    private readonly PellumCameraController cameraController = null!;

    private RewardStage stage = null!;
    private Args popupArgs = new();

    /// <param name="Rewards">What the caller has already granted. Without it the box finds and grants its own.</param>
    public sealed record Args(IReadOnlyList<ItemAmount>? Rewards = null) : RewardPopupArgs;

    bool IRewardPanel.AlwaysPrompts => true;

    public override void Setup(object?[]? args) => popupArgs = (Args)args![0]!;

    void IRewardPanel.OnBackgroundShown() => LeaveTaskScreen().Forget();

    Task IRewardPanel.ShowTargets() => metaViewController.ShowLandingScreen(showTopBar: true);

    // The landing screen was set up after the parts were granted, so its red dot is right already.
    void IRewardPanel.OnTruckPartsArrived() { }

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    protected override Task InternalShow(OpenType type, bool animate)
    {
        stage.Open(popupArgs, () => popupArgs.Rewards ?? rewardSource.GrantWhatIsDue());
        return Task.CompletedTask;
    }

    protected override Task InternalHide(CloseType type, bool animate)
    {
        if (popupArgs is { IsOnboarding: false, SkipBackground: false })
            uiService.AllowInteractions();
        stage.Close();
        return base.InternalHide(type, animate);
    }

    [Panel(HudId.LootBox)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new LootBoxPopup());
        popup.stage = RewardStage.AddTo(root, popup);
    }

    /// <summary>Cuts back to the street: a glide from the scenery would pass through the truck.</summary>
    private async Task LeaveTaskScreen()
    {
        await screenManager.HideScreenAsync(ScreenId.TaskListScreen, animate: false);
        cameraController.SwapCamera(PellumCameraStates.Default);
    }
}
