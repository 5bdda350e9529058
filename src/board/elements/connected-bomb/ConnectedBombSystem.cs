namespace Pellum.Board;

/// <summary>Arms each bomb at its first hit.</summary>
public static class ConnectedBombSystem
{
    /// <summary>Whether a bomb is armed, from an earlier turn or by a hit in this one.</summary>
    public static bool CheckIfActive(EventScheduler scheduler, ActorId bomb) =>
        scheduler.View<ConnectedBomb>(bomb).Activated || scheduler.HasTransaction(bomb, SwitcherCmd.Damage);
}
