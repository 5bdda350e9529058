using System.Globalization;
using Orvel.Constants;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Does the books for a round: gives its life back where that is due, pays a win, and reports how it ended.</summary>
public sealed class RoundSettlement(
    ILifeService lives,
    IBoosterService boosters,
    IInventoryUpdater inventory,
    IMimicInventory mimicInventory,
    ILevelProgressionService progression,
    IEpisodeProgressor story,
    IOnboardingProvider onboarding,
    IRevampService revamp,
    TransactionReferenceProvider references,
    IEventService events,
    ILocalPersister saves
)
{
    private bool hasSpentLife;

    /// <summary>Notes what the round that is starting has cost.</summary>
    public void Open(GamePlayLevelContext round)
    {
        // The round's own boosters cannot tell: the pre-level popup replaces them with the player's selection.
        lives.SnapshotUnlimitedLives = boosters.GetActiveBooster(PellumItemType.PellumUnlimitedLife) is not null;
        hasSpentLife = !lives.SnapshotUnlimitedLives && !round.FromLevelSelector;
    }

    public void Close() => lives.SnapshotUnlimitedLives = hasSpentLife = false;

    public void Won(GamePlayLevelContext round, GameFinishedData result)
    {
        // The life, the cash, the hats and the step to the next level are one write: a kill between two of them would
        // leave the level to win again, and pay the first twice.
        if (!round.FromLevelSelector)
            using (saves.SaveTogether())
            {
                RefundLife(round);
                Pay(round, result);
            }
        TrackGameEnd(round, result);
    }

    public void Failed(GamePlayLevelContext round, GameFinishedData result)
    {
        // A board with no move to make is not the player's fault.
        if (result.GameEndReason == GameEndReason.NoMoreMoves)
            RefundLife(round);
        TrackGameEnd(round, result);
    }

    private void RefundLife(GamePlayLevelContext round)
    {
        if (hasSpentLife)
            lives.RegenLife(round.GameRoundId, round.LevelNumber, forceRegen: true, "EndLevel");
        hasSpentLife = false;
    }

    private void Pay(GamePlayLevelContext round, GameFinishedData result)
    {
        var cash = result.CashCalculation.TotalCashEarned;
        var transaction = new ItemTransactionContext
        {
            TxnRef = references.GetTransactionRef(TrackingDetailsPrefix.LevelEndReward),
            Feature = GameFeature.PellumLevelEndReward,
            FeatureDetails = TrackingDetailsPrefix.LevelEndReward,
            GameRoundId = round.GameRoundId,
            Progression = round.LevelNumber.ToString(CultureInfo.InvariantCulture),
        };
        inventory.ApplyDelta(new(PellumItemType.Cash, cash, 0), transaction);
        story.HandOutChefhats(result.ChefHatsEarned, transaction);
        progression.CompleteCurrentLevel(PellumItemType.PellumLevelProgression, null);

        // The level map has no landing screen to fly the opening level's pay to.
        if (!revamp.GetConfig().Vorra || onboarding.GetCurrentState() > OnboardingState.NarrativeGameplayDone)
        {
            mimicInventory.ApplyDelta(
                MimicInventorySource.Gameplay,
                PellumItemType.PellumChefHat,
                result.ChefHatsEarned
            );
            mimicInventory.ApplyDelta(MimicInventorySource.Gameplay, PellumItemType.Cash, cash);
        }
    }

    private void TrackGameEnd(GamePlayLevelContext round, GameFinishedData result) =>
        events.Trigger(
            new GameEndEvent(
                round,
                result.GameEndReason,
                result.Xp,
                result.MovesInit,
                result.MovesLeft,
                result.ShufflesMade,
                result.DishesServed,
                result.PowerUpsLeft,
                result.IngredientsInit,
                result.IngredientsLeft,
                CashEarnedDishes: result.CashCalculation.DifficultyReward,
                CashEarnedMoves: result.CashCalculation.DifficultyReward,
                result.CashCalculation.PowerUpCash,
                result.CashCalculation.TotalCashEarned,
                result.GameMode,
                result.GameTimeElapsed,
                result.AsyncMatchesMade
            )
        );
}
