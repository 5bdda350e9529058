/*
 * Runs the second half of a reward, from the tap until OnDone. OnButtonClicked locks the input and
 * starts one of two routines: onboarding merely fades the page out, while HideSequence sends the
 * box away, waits for the panel to bring up the targets and then collects the cards. Cash is
 * streamed as coins first, and the remaining cards fly home afterwards. Both routines end by
 * calling OnDone and leave the hiding to whoever set it.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

// From the tap to the last card's arrival.
internal sealed partial class RewardStage
{
    private const float OnboardingPause = 0.5f;
    private const float BackgroundOutDuration = 0.25f;
    private const float ItemsFlyOutDuration = 0.5f;
    private const float ItemsFlyOutInterval = 0.1f;
    private const float ItemsFlyOutScale = 0.35f;
    private const float ClosingPause = 0.3f;

    /// <summary>
    /// Caps the coins in flight for a large prize. Fifty coins at 0.02 seconds apart take about a
    /// second to release, and Land spreads the full amount over them.
    /// </summary>
    private const int MaxCoins = 50;
    private const float CoinInterval = 0.02f;
    private const float CoinCardShrinkDuration = 0.3f;

    /// <summary>
    /// Runs on a tap, or straight from OfferCards when the cards collect themselves. Clearing the
    /// listeners and disabling the button keeps a second tap from starting a second collection. The
    /// input block set here is not lifted again on this path.
    /// </summary>
    private void OnButtonClicked()
    {
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Box_Tap_To_Collect_Play);
        tapToCollectText.KillTweens();
        tapToCollectText.Alpha = 0f;
        uiService.BlockInteractions();
        button.ClearListeners();
        button.Interactable = false;
        eventService.Trigger(new LootBoxClicked());
        StartRoutine(popupArgs.IsOnboarding ? FadeAway() : HideSequence());
    }

    private IEnumerator FadeAway()
    {
        yield return whole.FadeTo(0f, OnboardingPause).SetEase(Ease.InCubic);
        popupArgs.OnDone?.Invoke();
    }

    private IEnumerator HideSequence()
    {
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Box_Out_Play);
        yield return box.FlyOut();

        // A routine cannot await a task, so it polls. IsCompleted is also true for a failed or
        // cancelled task, so trouble in the panel does not hold the prizes up. The wait comes
        // before the flights because they read the targets' positions at launch.
        var showing = panel.ShowTargets();
        showing.Forget();
        yield return Wait.Until(() => showing.IsCompleted);

        background.KillTweens();
        yield return background.FadeTo(0f, BackgroundOutDuration);
        background.SceneObject.SetActive(false);

        // A lookup gives an empty sequence for a missing key, so a reward without cash, or with
        // nothing but cash, needs no special case.
        var cards = items.ToLookup(card => card.Amount.ItemType == PellumItemType.Cash);
        foreach (var coinCard in cards[true])
            yield return StreamCoins(coinCard);
        yield return SendCardsHome(cards[false]);
        yield return Wait.Seconds(ClosingPause);
        popupArgs.OnDone?.Invoke();
    }

    /// <summary>
    /// Launches the cards one after another and returns once the last has landed. With no cards,
    /// last stays null and there is no flight to wait for.
    /// </summary>
    private IEnumerator SendCardsHome(IEnumerable<ItemViewTuple> cards)
    {
        Tween? last = null;
        foreach (var card in cards)
        {
            var (endPos, onArrival) = targets.GetFlyInstructions(card.Amount);
            last = ItemStreamComponent.CreateSequenceWithScale(
                card.View,
                [card.Position, endPos],
                ItemsFlyOutDuration,
                ItemsFlyOutScale,
                PathType.CatmullRom,
                Ease.InSine,
                onArrival,
                destroy: true,
                bringToFront: false
            );
            audioService.TriggerEvent(LuvraEventsEnums.M_Com_Cards_Fly_Out_Play);
            // Cards with a LootBoxItemView overlap in the air, as they leave 0.1 seconds apart and
            // fly for 0.5. After another kind of view the loop first waits out its flight, so the
            // next card leaves 0.6 seconds later.
            if (card.View.Get<LootBoxItemView>() is { } item)
                item.HideContent();
            else
                yield return Wait.Seconds(ItemsFlyOutDuration);
            yield return Wait.Seconds(ItemsFlyOutInterval);
        }
        yield return last;
    }

    private IEnumerator StreamCoins(ItemViewTuple card)
    {
        var (amount, start, counter) = (card.Amount.Amount, card.Position, targets.PositionOf(UILocation.Gold));
        // Each coin stands for at least one unit: 7 cash gives 7 coins, 120 gives 50. Both locals
        // are shared with Land, which counts landed up.
        var (coins, landed) = (Math.Min(amount, MaxCoins), 0);
        var glints = LandingRewardEffects.CoinArrival.Instantiate(flights.Transform);
        glints.Transform.Position = counter;

        // Tying the sequence to this stage lets Close stop the release through Tweens.Kill(this).
        ItemStreamComponent.CreateIntervalSequence(CoinInterval, coins, _ => Release(), null).SetTarget(this);
        card.View.Transform.ScaleTo(0f, CoinCardShrinkDuration).SetEase(Ease.InBack);
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Coins_Start_Play);
        // Counts landings and not releases, so the end sound waits for the last coin to reach the
        // counter.
        yield return Wait.Until(() => landed >= coins);

        glints.Destroy(ClosingPause);
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Coins_End_Stop);

        void Release() =>
            ItemStreamComponent.SpawnStreamItem(
                LandingRewardEffects.Coin,
                flights.Transform,
                start,
                counter,
                Land,
                bringToFront: true
            );

        void Land()
        {
            // Splits the amount without losing the remainder: the first amount % coins coins carry
            // one unit more. For 120 over 50 coins, 20 coins carry 3 and 30 carry 2, which makes
            // 60 + 60 = 120. The comparison uses landed as it was before this coin.
            var value = amount / coins + (landed++ < amount % coins ? 1 : 0);
            mimicInventory.ApplyDelta(MimicInventorySource.Gameplay, PellumItemType.Cash, -value);
            glints.GetInChildren<ParticleSystem>()!.Emit(2);
        }
    }
}
