/*
 * Keeps idle players on a stack, created up front or handed back by the service, and builds a new
 * one when none can be reused.
 */
using Pellum.Engine;

namespace Luvra;

/// <summary>The idle players of a service. It grows on demand and never shrinks.</summary>
public sealed class LuvraContainerPlayerPool(
    int initialCapacity,
    Template playerPrefab,
    Transform parent,
    LuvraAudioService audioService
)
{
    private readonly Stack<LuvraContainerPlayer> players = new();

    public void Create()
    {
        for (var i = 0; i < initialCapacity; i++)
        {
            players.Push(NewPlayer());
            players.Peek().SceneObject.Name = "Player";
        }
    }

    /// <summary>
    /// A popped player that has been destroyed is dropped and replaced by a new one, without trying
    /// the rest of the stack.
    /// </summary>
    public LuvraContainerPlayer Get() => players.TryPop(out var player) && player.IsAlive() ? player : NewPlayer();

    public void Return(LuvraContainerPlayer player) => players.Push(player);

    public void Clear()
    {
        while (players.TryPop(out var player))
            player.SceneObject.Destroy();
    }

    private LuvraContainerPlayer NewPlayer()
    {
        var player = playerPrefab.Instantiate<LuvraContainerPlayer>(parent);
        // A player finds its clips through the service and can't schedule anything without it.
        player.AudioService = audioService;
        return player;
    }
}
