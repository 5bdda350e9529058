namespace Pellum.Board;

/// <summary>What lies ahead of an object that is about to fall.</summary>
/// <param name="NextPos">The next cell that is not a void.</param>
/// <param name="Obstacle">What stands in the way, if anything; the object then tries to slide instead.</param>
/// <param name="Rider">The movable cover that travels with the object, if it has one.</param>
/// <param name="TopStuck">Whether an immovable cover pins the object.</param>
public readonly record struct FallStep(byte4 NextPos, ActorId Obstacle, ActorId Rider = default, bool TopStuck = false);
