namespace Pellum.Board;

/// <summary>A launched fish that has yet to be given a target.</summary>
/// <param name="LaunchTick">The tick at which the controller took it in.</param>
public readonly record struct FishInFlight(ActorId Actor, byte4 Start, int LaunchTick)
{
    /// <summary>The tick at which it is seen to leave its cell. It has been circling since.</summary>
    public int DepartureTick => LaunchTick - SwitcherTimings.FISH_FLY_SPEED;
}
