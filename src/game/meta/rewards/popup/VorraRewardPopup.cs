using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The prizes of the level map. It leaves input blocked: the reward phase that shows it frees that at its end.</summary>
public sealed class VorraRewardPopup() : Popup2(PopupId.VorraRewardPopup), IRewardPanel
{
    [Inject]
    private readonly RewardSource rewardSource = null!;

    [Inject]
    private readonly ScreenManager screenManager = null!;

    [Inject]
    private readonly ILocalPersister saves = null!;

    private RewardStage stage = null!;
    private Args popupArgs = new();

    /// <param name="Rewards">What the popup is to grant. Without it the popup finds what is due.</param>
    /// <param name="OnGranted">Called the moment the rewards are the player's, long before they are collected.</param>
    public sealed record Args(IReadOnlyList<Reward>? Rewards = null, Action? OnGranted = null) : RewardPopupArgs;

    bool IRewardPanel.AlwaysPrompts => false;

    public override void Setup(object?[]? args) => popupArgs = (Args)args![0]!;

    void IRewardPanel.OnBackgroundShown() { }

    Task IRewardPanel.ShowTargets() => Task.CompletedTask;

    void IRewardPanel.OnTruckPartsArrived() => (screenManager.GetActiveScreen() as LandingScreen)?.UpdateTruckRedDot();

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    protected override Task InternalShow(OpenType type, bool animate)
    {
        // Coming back from under a child popup must not pay a second time.
        stage.Open(popupArgs, type == OpenType.OPEN ? Grant : () => []);
        return Task.CompletedTask;
    }

    protected override Task InternalHide(CloseType type, bool animate)
    {
        stage.Close();
        return base.InternalHide(type, animate);
    }

    [Panel(PopupId.VorraRewardPopup)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new VorraRewardPopup());
        popup.stage = RewardStage.AddTo(root, popup);
    }

    // The prize and the mark that it is paid are one write, or a kill between them would pay it again.
    private IReadOnlyList<ItemAmount> Grant()
    {
        using var step = saves.SaveTogether();
        var granted = popupArgs.Rewards is { } rewards ? rewardSource.Grant(rewards) : rewardSource.GrantWhatIsDue();
        popupArgs.OnGranted?.Invoke();
        return granted;
    }
}
