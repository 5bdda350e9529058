/*
 * Builds a jelly's actor, by default with full health and in a spot that counts towards its
 * group's ingredient.
 */
namespace Pellum.Board;

/// <summary>A jelly as a level places it.</summary>
public sealed class JellyBoostData : SwitcherBaseData
{
    public const int MAX_HEALTH = 3;

    public int Health { get; set; } = MAX_HEALTH;
    /// <summary>
    /// Jellies with the same number must all be gone before the ingredient appears.
    /// </summary>
    public int GroupType { get; set; }
    public bool ValidSpot { get; set; } = true;
    public int StartSize { get; set; } = 1;
    public int Amount { get; set; }

    public override Actor GetActorData() =>
        new JellyBoost(BoardActor.New(SwitcherTags.JellyBoost, Position))
        {
            Health = Health,
            Group = GroupType,
            Amount = Amount,
            ValidSpot = ValidSpot,
            StartSize = StartSize,
        }.Actor;
}
