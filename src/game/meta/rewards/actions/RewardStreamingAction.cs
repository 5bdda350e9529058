/*
 * Sends numRewards copies of a prize from start to end and finishes half a second after the last
 * one has landed. RunAction places an effect at the end point and releases the copies at a fixed
 * interval; Land counts them and replays the effect. CleanUp destroys that effect, which RunAction
 * leaves in place.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Streams copies of a prize from a node of the level map to its counter.</summary>
public sealed class RewardStreamingAction(
    VorraLevelView vorraLevelView,
    Template rewardObject,
    Transform parent,
    Template collectableVfx,
    Transform start,
    Transform end,
    ISkipService skipService,
    IAudioService audioService,
    long numRewards
) : IAction
{
    public const float STREAMING_INTERVAL = 0.02f;

    private const float ClosingPause = 0.5f;

    /// <summary>
    /// Null until RunAction has created the effect; kept in a field so that CleanUp can reach it.
    /// </summary>
    private SceneObject? collectableVfxInstance;

    public IEnumerator RunAction()
    {
        vorraLevelView.TurnOffLootVfx();
        var effect = collectableVfxInstance = collectableVfx.Instantiate(parent);
        effect.Transform.Position = end.Position;
        skipService.AllowSkip();
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Tomatoes_Start_Play);

        var arrived = 0;
        ItemStreamComponent.CreateIntervalSequence(STREAMING_INTERVAL, (int)numRewards, _ => Release(), null);
        // Waits for landings, not releases, as copies overlap in the air. With numRewards at 0 the
        // condition holds at once.
        yield return Wait.Until(() => arrived >= numRewards);
        yield return Wait.Seconds(ClosingPause);

        void Release() =>
            ItemStreamComponent.SpawnStreamItem(
                rewardObject,
                parent,
                start.Position,
                end.Position,
                Land,
                bringToFront: true
            );

        void Land()
        {
            arrived++;
            // CleanUp may have destroyed the effect while copies were still flying.
            if (effect.IsAlive())
                effect.GetInChildren<ParticleSystem>()?.Replay();
        }
    }

    public void CleanUp()
    {
        if (collectableVfxInstance.IsAlive())
            collectableVfxInstance.Destroy();
    }
}
