/*
 * Shows a bar of soap that slides from cell to cell, or leans at an obstacle and springs back.
 * OnAction sends Move actions to Slide, which moves the whole view, and SoapNudge actions to
 * Nudge, which moves only the bar's picture within it. Both are called tick by tick and work out
 * their pose from the tick. It does not derive from FallingBlockerView, so it states its own
 * answers on swaps and blasts.
 */
using Pellum.Board;
using static Pellum.Level.Sprays;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>A bar of soap. It slips away from matches and leans into whatever stands in its way.</summary>
public sealed class SoapBlockerView() : BlockerView(SwitcherTags.SoapBlocker)
{
    private const float LeanReach = 0.5f;
    private const float LeanScale = 1.1f;

    /// <summary>
    /// Hits run from 0 at full health to MAX_HEALTH at none, which makes one more picture than the
    /// health has points.
    /// </summary>
    private static readonly Sprite[] Bars = LayerStack.ByHealth("board/blockers/soap", SoapBlockerData.MAX_HEALTH + 1);

    /// <summary>
    /// True once the current nudge has struck, so that its sound and hop are played a single time.
    /// </summary>
    private bool soundTrigger;

    public static Template Template { get; } = new("SoapBlocker", Build);

    public required LayerStack Layers { get; init; }

    public override void VisualReset()
    {
        base.VisualReset();
        // Puts the bar back in the middle at scale 1, in case a nudge was cut short while it
        // leaned.
        Lean(Vector3.Zero, 0);
    }

    public override void SetupVisual() => Layers.ApplyHits(SoapBlockerData.MAX_HEALTH - ((SoapBlockerData)Data).Health);

    /// <summary>Its steps go every way, so they are played as they are and not joined into falls.</summary>
    public override void PostProcessVisualEvents() { }

    public override void PlaySwapAnimation(bool over) => Motion?.PlaySwap(over);

    protected override void OnHit(in BrinmoVisualAction hit)
    {
        Layers.Step();
        Play(BlockerClips.Flinch);
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Sound(LuvraEventsEnums.G_Com_Soap_Removed_Play);
        Retire();
    }

    protected override bool DiesOfBlasts => true;

    protected override void OnAction(in BrinmoVisualAction action, int tick)
    {
        if (action.VisualIndex == Visuals.CommonSwitcherPiece.Move)
            Slide(action, tick);
        else if (action.VisualIndex == Visuals.Blocker.SoapNudge)
            Nudge(action, tick);
    }

    private static void Build(SceneObject root)
    {
        var bar = root.AddBody("board/blockers/soap-3");
        bar.SceneObject.AddSprays(BoardOrder.Effects, Bubbles(0, 0.35).Trailing(5));
        root.Add(new SoapBlockerView { Layers = new(bar, Bars), Motion = root.AddBlockerClips() });
    }

    private void Slide(in BrinmoVisualAction move, int tick)
    {
        GameSharedVisualActions.Move(Transform, move, tick);
        if (tick == move.EndTick)
            Play(BlockerClips.Hop);
    }

    /// <summary>It leans until the last tick but one, strikes, and is back on the last.</summary>
    private void Nudge(in BrinmoVisualAction nudge, int tick)
    {
        int impact = nudge.EndTick - 1;
        // Clears the flag on the first tick of a nudge and leaves it alone on the others.
        soundTrigger &= tick != nudge.StartTick;
        if (tick < impact)
        {
            Lean(nudge.SignedEnd, GameSharedVisualActions.DurationCalculation(nudge.StartTick, impact, tick));
            return;
        }

        // For a nudge from tick 10 to 14 the impact is 13. Ticks 10 to 12 lean, 13 strikes and
        // sets the flag, and 14 finds it set and stays silent.
        if (!soundTrigger)
        {
            Sound(LuvraEventsEnums.G_Com_Soap_Hit_Play);
            Play(BlockerClips.Hop);
        }
        soundTrigger = true;
        // The share is 1 on the impact tick, the full lean of half the push at scale 1.1, and 0 on
        // the last, which is rest.
        Lean(nudge.SignedEnd, nudge.EndTick - tick);
    }

    private void Lean(Vector3 push, float share)
    {
        var bar = Layers.Renderer.Transform;
        bar.LocalPosition = push * (LeanReach * share);
        bar.SetScale(float.Lerp(1, LeanScale, share));
    }
}
