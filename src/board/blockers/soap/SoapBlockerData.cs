/*
 * Builds a soap's actor as switchable; with the default Health of 0, the first blast removes it.
 */
namespace Pellum.Board;

/// <summary>A soap as a level places it.</summary>
public sealed class SoapBlockerData : SwitcherBaseData
{
    public const int MAX_HEALTH = 2;

    public bool Unlocked { get; set; }
    public int Health { get; set; }

    public override Actor GetActorData() =>
        new SoapBlocker(BoardActor.New(SwitcherTags.SoapBlocker, Position, switchable: true)) { Health = Health }.Actor;
}
