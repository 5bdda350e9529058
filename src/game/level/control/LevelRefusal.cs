using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Level;

/// <summary>A level that cannot be built is left, not failed, since a failure is answered by starting it again.</summary>
public sealed class LevelRefusal(
    LevelRound round,
    ILifeService lifeService,
    IGameCallbackApi gameParameters,
    ILevelRoutines routines
)
{
    public void Leave(LevelFormatException refusal) => routines.StartRoutine(LeaveRefusedLevel(refusal));

    private IEnumerator LeaveRefusedLevel(LevelFormatException refusal)
    {
        var context = round.Context;
        Log.Error($"Level {context.LevelName} cannot be played: {refusal.Message}");
        if (!context.HasUnlimitedLives && !context.FromLevelSelector && context.Source != LoadGameSource.FirstStart)
            lifeService.RegenLife(context.GameRoundId, context.LevelNumber, forceRegen: true, "EndLevel");

        // The meta-game starts to listen only after it has asked for the level.
        yield return null;
        gameParameters.Leave();
    }
}
