using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The cash counter of the last blast, and the coins that fly to it from the board.</summary>
public sealed class CoinCollectionSystem : Component
{
    private const float Jitter = 0.5f;
    private const float CoinPlane = -9f;
    private const float ExplosionSeconds = 1f;
    private const float CounterDepth = 110f;

    [Inject]
    private readonly IAudioService audioService = null!;

    private Camera switcherCamera = null!;
    private Image counter = null!;

    public int CoinsCollected { get; private set; }

    public Transform CoinTarget => counter.Icon().Transform;

    /// <summary>The counter hangs from the top row, and stays hidden until that has left.</summary>
    internal static CoinCollectionSystem Build(Component canvas, Component top)
    {
        var counter = top.AddCounter(PriceButtons.CashIcon, "", 300f, dark: true).Named("CoinCounter").Hidden();
        return canvas.AddElement("Coins", new CoinCollectionSystem { counter = counter });
    }

    public void Setup(Camera boardCamera)
    {
        switcherCamera = boardCamera;
        CoinsCollected = PellumCashCalculator.DifficultyBonus[0];
        counter.Top(CounterDepth, 20f).Caption().SetNumber(CoinsCollected);
    }

    /// <summary>Brings the counter down to where it would stand had the top row not slid up.</summary>
    public void DropCounter(float seconds)
    {
        counter.SceneObject.SetActive(true);
        var rest = Screen.ReferenceHeight / 2f - CounterDepth - counter.Transform.Parent!.LocalPosition.Y;
        counter.Transform.LocalMoveYTo(rest, seconds).SetEase(Ease.OutBack);
    }

    /// <summary>Sends one coin to the counter, from near a point in the board's world.</summary>
    public CelebrationCoin SpawnCoin(Vector3 position)
    {
        var from = position + new Vector3(ViewRandom.Range(-Jitter, Jitter), ViewRandom.Range(-Jitter, Jitter), 0f);
        var coin = CelebrationCoin.Template.Instantiate<CelebrationCoin>(Transform);
        coin.Transform.Position = this.GetCanvas().ScreenToWorld(switcherCamera.WorldToScreenPoint(from).XY()) with
        {
            Z = CoinPlane,
        };
        StartRoutine(coin.AnimateToEndPositionNoLoc(CoinTarget, audioService, BumpCoinsByOne));
        return coin;
    }

    public void BumpCoinsByOne()
    {
        counter.Caption().SetNumber(++CoinsCollected);
        CoinTarget.CompleteTweens();
        CoinTarget.PunchScale(new Vector3(0.22f), 0.18f, vibrato: 1);
    }

    public void Explode(Vector3 position)
    {
        var explosion = CoinEffects.Explosion.Instantiate(Transform);
        explosion.Transform.Position = position;
        explosion.Destroy(ExplosionSeconds);
        audioService.TriggerEvent(LuvraEventsEnums.G_Com_Coins_Top_Count_Play);
    }

    public void Teardown()
    {
        StopAllRoutines();
        foreach (var leftover in Transform.Children)
            leftover.SceneObject.Destroy();
        counter.Hidden().Transform.KillTweens();
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);
}
