namespace Pellum.Level;

/// <summary>What the HUD of a level sets off as play goes on: its sounds, the coins that fly to it, and the chef in her kitchen.</summary>
public sealed class LevelHudCues(
    GameUIView gameUIView,
    ViewServices viewServices,
    KitchenStage kitchen,
    PellumGameSoundExtension sound
)
{
    public void Attach()
    {
        viewServices.CoinPaid += place => gameUIView.Coins.SpawnCoin(place);
        gameUIView.LevelWonShown += () => sound.LevelWon();
        gameUIView.LevelWonShown += kitchen.Manager.GameWon;
        gameUIView.SwingingOut += kitchen.FaceTheStreet;
        gameUIView.Celebrating += kitchen.Manager.Celebrate;
        gameUIView.OutOfMovesShown += () => sound.LevelFailed();
    }
}
