using System.Globalization;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>
/// Shows what a won level pays. It stays up, empty but for its chef hat, until the landing screen has flown that to
/// the top bar.
/// </summary>
public sealed partial class WonGameUIPopup() : StandardPopup(PopupId.LevelGameWon)
{
    private const float HatDegreesPerSecond = 50f;
    private const float AutoClickTargetTime = 10f;
    private const float RewardPlane = -3.5f;
    private const int GoldPerBurst = 5;

    private static readonly Vector2 HatPosition = new(0f, -520f);

    [Inject]
    private readonly IActionService actionService = null!;

    [Inject]
    private readonly IRevampService revampService = null!;

    private WonGameUIPopupArgs cachedArgs;
    private float currentAutoClickTime;
    private int currentGold;

    /// <summary>Seamless play has no landing screen to fly the cash to, so the popup counts it up itself.</summary>
    private bool countGold;

    /// <summary>From a set-up until the first click.</summary>
    private bool awaitsClick;

    /// <summary>What the level paid, and the two ways on: the first in the narrative onboarding, else the second.</summary>
    public readonly record struct WonGameUIPopupArgs(
        Action? NextGame,
        Action? ExitGame,
        int CashEarned,
        int LevelNum,
        bool InOnboarding,
        int ChefHatsRecived,
        bool ShowNext
    );

    /// <summary>Runs once, when the view has pulled back to the street.</summary>
    public event Action? ZoomOutCelebration;

    public SceneObject BigChefHat { get; private set; } = null!;

    public Vector3 GoldIconPosition => goldImage.Transform.Position;

    public override void Setup(object?[]? args)
    {
        cachedArgs = Argument<WonGameUIPopupArgs>(args);
        countGold =
            !cachedArgs.InOnboarding && revampService.GetConfig().SeamlessGameplay && cachedArgs.ChefHatsRecived < 1;
        currentGold = countGold ? 0 : cachedArgs.CashEarned;
        awaitsClick = true;
        if (cachedArgs.InOnboarding)
            currentAutoClickTime = AutoClickTargetTime;

        guiShownTracker.TrackShow(TrackingHelper.LevelDetails(cachedArgs.LevelNum));
        ResetLayout();
        ShowRewards();
    }

    /// <summary>Lets the confetti and the glow behind the header die away.</summary>
    public void FadeInHeader() => canvasFader.DoFade(0f, duration: 1f, delay: 0.5f);

    /// <summary>Adds to the cash that is shown as earned.</summary>
    public void ApplyTextDelta(int delta)
    {
        if (!int.TryParse(addedGold.Text.TrimStart('+', ' '), CultureInfo.InvariantCulture, out var shown))
            return;

        addedGold.Text = FormattableString.Invariant($"+ {shown + delta}");
        addedGold.SceneObject.SetActive(true);
    }

    public void RunZoomOutCelebration()
    {
        var celebrate = ZoomOutCelebration;
        ZoomOutCelebration = null;
        celebrate?.Invoke();
    }

    public void ClickScreen()
    {
        if (!countGold)
            ContinueButtonClicked();
    }

    public void ContinueButtonClicked()
    {
        if (!awaitsClick)
            return;

        (awaitsClick, currentAutoClickTime) = (false, 0f);
        PlayButtonSound();
        nextGame.Hidden();
        continueButton.Hidden();
        if (cachedArgs.InOnboarding)
            cachedArgs.NextGame?.Invoke();
        else
            ExitGame();
    }

    protected override Task InternalShow(OpenType type, bool animate)
    {
        Audio.TriggerEvent(LuvraEventsEnums.G_Com_Well_Done_Play);
        return animate ? base.InternalShow(type, animate) : Task.CompletedTask;
    }

    protected override void OnShowDone() => actionService.TriggerActions(ActionType.EndLevelPopup);

    protected override void OnUpdate()
    {
        BigChefHat.Transform.LocalRotation *= Rotations.Euler(new Vector3(0f, HatDegreesPerSecond * Time.Delta, 0f));
        if (awaitsClick && !countGold && (currentAutoClickTime += Time.Delta) >= AutoClickTargetTime)
            ClickScreen();
        if (countGold && currentGold < cachedArgs.CashEarned)
            CountOneGold();
    }

    private void ExitGame()
    {
        header.Hidden();
        if (cachedArgs.ChefHatsRecived > 0)
            BigChefHat.SetActive(true);
        cachedArgs.ExitGame?.Invoke();
    }

    private void CountOneGold()
    {
        if (currentGold % GoldPerBurst == 0)
            pSystem.Replay();
        goldReward.SetNumber(++currentGold);
    }

    private void ResetLayout()
    {
        // A show without animation leaves the sheet out of sight.
        UiSwipe!.ForceHide();
        header.SceneObject.SetActive(true);
        canvasFader.KillTweens();
        canvasFader.Alpha = 1f;

        plainRewards.SetActive(!countGold);
        nextGame.SceneObject.SetActive(!countGold);
        darkBackground.SetActive(countGold);
        rewardBackground.SetActive(countGold);
        continueButton.SceneObject.SetActive(countGold);

        BigChefHat.SetActive(false);
        BigChefHat.Transform.LocalScale = Vector3.One;
        BigChefHat.Transform.Position = BigChefHat.Transform.Position with { Z = RewardPlane };
        BigChefHat.Require<RectTransform>().AnchoredPosition = HatPosition;
    }

    private void ShowRewards()
    {
        goldReward.SetNumber(currentGold);
        addedGold.Text = FormattableString.Invariant($"+{(cachedArgs.InOnboarding ? cachedArgs.CashEarned : 0)}");
        addedGold.SceneObject.SetActive(cachedArgs.InOnboarding);
        addedHats.Text = FormattableString.Invariant($"+{cachedArgs.ChefHatsRecived}");
        hatCell.SetActive(cachedArgs.ChefHatsRecived > 0);
    }
}
