/*
 * Checks that coins paid by power-ups reach the HUD's counter after their flight and leave no coin
 * object behind. LevelHudCues links the views to the HUD, and has to be attached before a coin is
 * paid.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Level;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class LevelHudCuesTests
{
    [Fact]
    public void EachCoinThatThePowerUpsPayFliesToTheCounterAndCountsThereOnce()
    {
        using var hud = new HudHarness();
        hud.StartLevel();
        var audio = hud.Game.Get<IAudioService>();
        var views = new ViewServices(audio, null!, null!, null!);
        // The kitchen is only listened to here, so it stays switched off.
        var away = new SceneObject("Away");
        away.SetActive(false);
        new LevelHudCues(
            hud.Hud,
            views,
            KitchenStage.AddTo(away),
            new PellumGameSoundExtension(audio, null!, null!)
        ).Attach();
        var before = hud.Hud.Coins.CoinsCollected;

        views.PayCoin(new Vector3(4f, 3f, 0f));
        views.PayCoin(new Vector3(2f, 6f, 0f));
        // The count must not change when the coin is paid, but when it arrives.
        Assert.Equal(before, hud.Hud.Coins.CoinsCollected);
        hud.Host.StepFor(4f);

        // Two coins from different places add exactly 2, so a coin that was lost or counted twice
        // would show.
        Assert.Equal(before + 2, hud.Hud.Coins.CoinsCollected);
        Assert.Empty(Scenes.FindAllOfType<CelebrationCoin>());
    }
}
