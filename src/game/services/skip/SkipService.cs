using Pellum.UI;

namespace Pellum.Shared;

/// <summary>Lets a tap anywhere hurry a reward's presentation along.</summary>
public interface ISkipService
{
    /// <summary>Blocks the interface and waits for the tap.</summary>
    void AllowSkip();

    /// <summary>Returns to normal speed. The interface stays blocked.</summary>
    void ResetSkip();
}

/// <inheritdoc cref="ISkipService"/>
public sealed class SkipService(IUIService ui) : ISkipService
{
    private const float MaxTimeScale = 3;
    private const float SpeedUpSeconds = 0.5f;

    private Tween? speedUp;

    public void AllowSkip()
    {
        ui.BlockInteractions();
        ui.AddCallback(Skip);
    }

    public void ResetSkip()
    {
        ui.BlockInteractions();
        speedUp?.Kill();
        speedUp = null;
        Tweens.TimeScale = 1;
    }

    private void Skip()
    {
        if (speedUp is not null)
            return;

        ui.BlockInteractions();
        speedUp = Tweens
            .Between(1f, MaxTimeScale, SpeedUpSeconds, scale => Tweens.TimeScale = scale)
            .SetEase(Ease.InSine);
    }
}
