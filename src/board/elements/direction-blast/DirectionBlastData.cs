/*
 * Builds a direction blast's actor from the level's values; left at its defaults, it has 5 health
 * and fires towards higher columns.
 */
namespace Pellum.Board;

/// <summary>A direction blast as a level places it.</summary>
public sealed class DirectionBlastData : SwitcherBaseData
{
    public int Direction { get; set; } = 1;
    public int Health { get; set; } = 5;

    public override Actor GetActorData() =>
        new DirectionBlast(BoardActor.New(SwitcherTags.DirectionBlast, Position))
        {
            Health = Health,
            Direction = Direction,
        }.Actor;
}
