using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>A coin of the last blast, on its way to the counter.</summary>
public sealed class CelebrationCoin : Component
{
    private const float ToCenterMinDuration = 0.55f;
    private const float ToCenterMaxDuration = 0.95f;
    private const float EndEffectSeconds = 0.3f;

    /// <summary>It draws back a little before it darts off.</summary>
    private static readonly Curve ToCenterTravelCurve = Curve.Smooth(
        (0f, 0f),
        (0.3f, -0.045f),
        (0.7f, 0.33f),
        (1f, 1f)
    );

    public static Template Template { get; } =
        new(
            nameof(CelebrationCoin),
            root => root.Add(new CelebrationCoin()).AddIcon(CoinEffects.Coin, 84f).Floating(0f, 18f, 0.5f).PoppingIn()
        );

    /// <summary>Ends the flight at its next step.</summary>
    public bool SkipCoinSequence { get; set; }

    /// <summary>Follows the target even if it moves, calls back, and ends the coin.</summary>
    public IEnumerator AnimateToEndPositionNoLoc(Transform target, IAudioService audioService, Action done)
    {
        var (start, duration) = (Transform.Position, ViewRandom.Range(ToCenterMinDuration, ToCenterMaxDuration));
        for (var elapsed = 0f; elapsed <= duration && !SkipCoinSequence; elapsed += Time.Delta)
        {
            Transform.Position = Vector3.Lerp(start, target.Position, ToCenterTravelCurve.Evaluate(elapsed / duration));
            yield return null;
        }

        done();
        audioService.TriggerEvent(LuvraEventsEnums.G_Com_Coins_Stack_Play);
        var effect = CoinEffects.Arrival.Instantiate(Transform.Parent);
        effect.Transform.Position = Transform.Position;
        effect.Destroy(EndEffectSeconds);
        SceneObject.Destroy();
    }
}
