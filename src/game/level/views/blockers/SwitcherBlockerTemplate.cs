using Pellum.Board;

namespace Pellum.Level;

/// <summary>A view for any blocker that only loses layers, with one sound and one effect for every hit and for its end.</summary>
public sealed class SwitcherBlockerTemplate(SwitcherTags tag) : BlockerView(tag)
{
    public required LayerStack Models { get; init; }

    public required Template HitVfx { get; init; }

    public override void VisualReset()
    {
        base.VisualReset();
        Models.Reset();
    }

    protected override void OnHit(in BrinmoVisualAction hit)
    {
        Crack();
        Models.Step();
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Crack();
        Retire();
    }

    protected override bool DiesOfBlasts => true;

    private void Crack()
    {
        Sound(LuvraEventsEnums.G_Com_Basic_Blocker_Removed_Play);
        Effect.PlayOnce(HitVfx, Transform.Parent, Transform.LocalPosition);
    }
}
