namespace Pellum.Board;

/// <summary>An ice as a level places it. A movable one is a jar.</summary>
public sealed class SwitcherIceBlockerData : SwitcherBaseData
{
    public bool Passthru { get; set; }
    public int Health { get; set; } = 3;
    public int MaxHealth { get; set; } = 3;
    public bool Exploding { get; set; }

    public override Actor GetActorData() =>
        new IceBlocker(BoardActor.New(SwitcherTags.IceBlocker, Position, Movable, Switchable, Passthru))
        {
            Health = Health,
            MaxHealth = MaxHealth,
            Explodes = Exploding,
        }.Actor;
}
