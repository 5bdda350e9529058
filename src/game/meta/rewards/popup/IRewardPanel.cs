namespace Pellum.MetaGame;

/// <summary>The moments at which the two panels that hold a <see cref="RewardStage"/> part ways.</summary>
internal interface IRewardPanel
{
    /// <summary>Whether "tap to collect" shows even when no tap is waited for.</summary>
    bool AlwaysPrompts { get; }

    void OnBackgroundShown();

    /// <summary>Brings up the buttons and counters that the cards fly to.</summary>
    Task ShowTargets();

    void OnTruckPartsArrived();
}
