/*
 * Plays the first half of a reward, from the box's arrival until the cards can be collected.
 * OpenSequence builds the cards in a parallel routine while the box flies in and opens, then joins
 * it, since dealing needs the finished list. Real rewards and the fixed onboarding cards differ
 * only in how they are prepared; both go through Deal. OfferCards then either arms the button or,
 * without a backdrop, calls OnButtonClicked itself.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

// From the box's arrival to the wait for the tap.
internal sealed partial class RewardStage
{
    private const float BackgroundInDuration = 1f;
    private const float FlashDuration = 0.35f;
    private const float LidDuration = 0.2f;
    private const float ItemsFlyInDuration = 0.5f;
    private const float ItemsFlyInInterval = 0.15f;
    private const float PromptFadeDuration = 0.5f;
    private const float AutoCollectDelay = 0.5f;

    private IEnumerator OpenSequence(IReadOnlyList<ItemAmount> rewards)
    {
        // Started but not awaited here, so the cards are built behind the box's entrance.
        // Onboarding has its cards from the constructor and spawns none.
        var spawning = popupArgs.IsOnboarding ? null : StartRoutine(SpawnCards(rewards));
        if (!popupArgs.SkipBox)
            yield return BringBoxIn();
        if (!popupArgs.SkipBackground)
            yield return OpenBox();

        // DealCards reads items and their places in the row, so the spawning must have finished,
        // even when box and backdrop are skipped.
        if (spawning is not null)
            yield return spawning;
        yield return popupArgs.IsOnboarding ? DealOnboardingCards() : DealCards();
        yield return OfferCards();
    }

    /// <summary>
    /// If a task reward box is registered on screen, the flight starts from its rectangle and that
    /// box is hidden once the flight has begun, so that one seems to become the other. Otherwise
    /// FlyIn gets null.
    /// </summary>
    private IEnumerator BringBoxIn()
    {
        var anchor = locations.HasPosition(UILocation.TaskRewardBox)
            ? locations.GetLocation(UILocation.TaskRewardBox).SceneObject
            : null;
        var flight = box.FlyIn(anchor?.Get<RectTransform>());
        anchor?.SetActive(false);
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Box_To_Center_Play);
        yield return flight;

        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Box_Opens_Play);
        box.Shine();
    }

    /// <summary>
    /// Waits only for the lid, 0.2 seconds. The backdrop's one-second fade and the flash go on
    /// while the cards are dealt.
    /// </summary>
    private IEnumerator OpenBox()
    {
        box.BlowLidOff();
        background.SceneObject.SetActive(true);
        background.Alpha = 0f;
        background.FadeTo(1f, BackgroundInDuration).SetEase(Ease.OutQuart);

        // The flash hides the change of scene behind the box.
        flash.Alpha = 1f;
        flash.FadeTo(0f, FlashDuration);
        panel.OnBackgroundShown();
        yield return Wait.Seconds(LidDuration);
    }

    /// <summary>
    /// Builds one card per frame, at zero scale, so none shows in the row before Deal makes it
    /// grow.
    /// </summary>
    private IEnumerator SpawnCards(IReadOnlyList<ItemAmount> rewards)
    {
        popupArgs.SpawnPosition?.SceneObject.SetActive(false);
        var cards = RewardCards.For(rewards, customizationConfig);
        // Exactly four cards go into the row with the smaller AddRow value, 14 in place of 48; any
        // other count uses the normal row.
        var row = cards.Count == 4 ? fourContentParent : contentParent;
        foreach (var card in cards)
        {
            var view = RewardCards.Instantiate(card, row.Transform);
            view.Transform.LocalScale = Vector3.Zero;
            // Moves cash to the front of the row only. The order in items is unchanged, and
            // DealCards pairs places with cards by that order.
            if (card.ItemType == PellumItemType.Cash)
                view.Transform.SiblingIndex = 0;
            items.Add(new(view, card));
            yield return null;
        }
        // Forces the layout, as DealCards takes the cards' positions as their final places.
        row.LayOutNow();
    }

    private IEnumerator DealCards()
    {
        yield return null;
        // Must be read before the loop below takes the cards out of the row and moves them to the
        // source.
        var startPos = items.ConvertAll(card => card.Position);
        var source = (popupArgs.SpawnPosition?.Transform ?? itemSpawnTransform).Position;
        // Going backwards makes the first card the last to join the flights canvas, so the
        // children there end up in reverse order.
        foreach (var card in Enumerable.Reverse(items))
        {
            card.View.Transform.SetParent(flights.Transform);
            card.View.Transform.Position = source;
        }
        yield return Deal([.. items.Select((card, i) => (card.View.Transform, startPos[i], (Action?)null))]);
    }

    /// <summary>
    /// This is no iterator: the body runs as soon as it is called, and only the returned Deal is
    /// stepped. The places are noted first, because the loop then moves each card to the spawn
    /// point.
    /// </summary>
    private IEnumerator DealOnboardingCards()
    {
        var deals = Array.ConvertAll(
            onBoardingItems,
            card => (card.Transform, card.Transform.Position, (Action?)card.ShowText)
        );
        foreach (var card in onBoardingItems)
        {
            card.HideText();
            card.SceneObject.SetActive(true);
            (card.Transform.Position, card.Transform.LocalScale) = (itemSpawnTransform.Position, Vector3.Zero);
        }
        return Deal(deals);
    }

    /// <summary>
    /// Launches a card about every 0.15 seconds and returns when the last has landed. All flights
    /// last 0.5 seconds, so waiting for the last covers the others: of three cards, the third
    /// leaves after about 0.3 seconds and lands at about 0.8.
    /// </summary>
    private IEnumerator Deal((Transform Card, Vector3 Place, Action? OnLanded)[] deals)
    {
        Tween? last = null;
        foreach (var (card, place, onLanded) in deals)
        {
            yield return null;
            // The path passes through the box's spawn point even if the card starts at another
            // SpawnPosition.
            Vector3[] path = [card.Position, itemSpawnTransform.Position, place];
            last = Tweens
                .Sequence(card)
                .Append(card.FollowPath(path, ItemsFlyInDuration, PathType.CatmullRom))
                .Join(card.ScaleTo(1f, ItemsFlyInDuration).SetEase(Ease.OutBack))
                .AppendCallback(() =>
                {
                    RewardEffects.PlayOnce(RewardEffects.CardLanded, flights.Transform, place);
                    onLanded?.Invoke();
                });
            audioService.TriggerEvent(LuvraEventsEnums.M_Com_Cards_Fly_In_Play);
            yield return Wait.Seconds(ItemsFlyInInterval);
        }
        yield return last;
    }

    private IEnumerator OfferCards()
    {
        // Without a backdrop there is nothing to tap, so the prompt shows only if the panel
        // insists on it.
        if (panel.AlwaysPrompts || !popupArgs.SkipBackground)
        {
            tapToCollectText.SceneObject.SetActive(true);
            tapToCollectText.Alpha = 0f;
            tapToCollectText.FadeTo(1f, PromptFadeDuration);
        }

        if (popupArgs.SkipBackground)
        {
            yield return Wait.Seconds(AutoCollectDelay);
            OnButtonClicked();
        }
        else
        {
            uiService.AllowInteractions();
            button.Interactable = true;
            button.Clicked += OnButtonClicked;
        }
    }
}
