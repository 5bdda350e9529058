using Pellum.Level;

namespace Pellum.Tools;

/// <summary>The bot in the window: told that a round is done, it makes the next move as a player would.</summary>
public sealed class AICore(PellumGameController gameController) : Component
{
    private const float ThinkingSeconds = 0.5f;

    private readonly AIDataCollection aiDataCollector = new();

    private bool isMoving;

    /// <summary>Whether whatever drives the bot has handed it the level.</summary>
    public bool AiEnabled { get; set; }

    public void RoundDone() => StartRoutine(TakeTurn());

    /// <summary>Ends when the board is at rest again. With no candidate it makes no move.</summary>
    public IEnumerator MakeMove()
    {
        yield return Wait.Seconds(ThinkingSeconds);
        if (!gameController.Core.IsSetUp)
            yield break;

        var round = BotRound.Consider(gameController.Core.MovesLeft);
        aiDataCollector.AddingRoundMatchingData(round.Matches);
        aiDataCollector.AddingRoundBoosterData(round.Boosters);
        aiDataCollector.CommitCachedDataToGameData();
        if (round.Best is { } move)
            yield return gameController.MakeMove(move);
    }

    public void SaveAIGameData(int currentLevel, bool won) =>
        aiDataCollector.SaveAIDataCollectionFile(currentLevel, won);

    protected override void OnUpdate()
    {
        if (AiEnabled && !isMoving && gameController.InputState == InputState.None)
            RoundDone();
    }

    protected override void OnDisable() => isMoving = false;

    private IEnumerator TakeTurn()
    {
        isMoving = true;
        yield return MakeMove();
        isMoving = false;
    }
}
