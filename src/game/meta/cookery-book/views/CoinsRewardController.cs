/*
 * Plays the flight of coins from a reward to the gold counter as a coroutine, with a task wrapper
 * for callers that await it. The cash comes from an amount the mimic inventory holds back for a
 * source, and each landing releases its share. Sound and skipping are switched on at the start and
 * off again at the end.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Streams cash that has been held back to the top bar, whose counter climbs as the coins land.</summary>
public sealed class CoinsRewardController(RectTransform rewardsEarnedPopup) : Component
{
    private readonly RewardStream stream = new(rewardsEarnedPopup);

    [Inject]
    private readonly IUILocationRegistry locationRegistry = null!;

    [Inject]
    private readonly IMimicInventory mimicInventory = null!;

    [Inject]
    private readonly ISkipService skipService = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    public Task RewardSequenceAsync(MimicInventorySource source, int amount) =>
        StartRoutine(RewardSequence(source, amount)).AsTask();

    /// <summary>Shows one reward's amount. Whatever else the source holds back is left for the rewards that follow.</summary>
    public IEnumerator RewardSequence(MimicInventorySource source, int amount)
    {
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Coins_Start_Play);
        skipService.AllowSkip();

        // Caps the stream at what is still held back: a reward of 100 with 60 left streams 60.
        var earned = Math.Min(amount, mimicInventory.GetDelta(source, PellumItemType.Cash));
        var counter = locationRegistry.GetLocation(UILocation.Gold).Position;
        var streamContainer = this.AddRect(LandingRewardEffects.Coin.Name).SceneObject;
        var glints = LandingRewardEffects.CoinArrival.Instantiate<ParticleSystem>(streamContainer.Transform);
        glints.Transform.Position = counter;

        // Set by the stream's completion callback, so the container is not destroyed while coins
        // are still in the air.
        var done = false;
        stream.Play(LandingRewardEffects.Coin, streamContainer, counter, earned, Land, () => done = true);
        yield return Wait.Until(() => done);

        streamContainer.Destroy();
        skipService.ResetSkip();
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Coins_End_Stop);

        void Land(int value)
        {
            // Shrinks the held-back amount by this coin's value, which is what makes the counter
            // climb step by step.
            mimicInventory.ApplyDelta(source, PellumItemType.Cash, -value);
            glints.Emit(2);
        }
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);
}
