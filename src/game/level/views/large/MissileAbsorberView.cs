/*
 * Shows a knife block's damage and whether it has caught a blade yet. Two sprite sets, bare and
 * loaded, are built for the same health, and the damage counter in Layers picks the picture within
 * whichever is in use. OnHit moves that counter on, the Absorb action changes the set without
 * touching it, and OnDeath shows the break and retires the view.
 */
using Pellum.Board;
using static Pellum.Level.Sprays;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>A knife block of two cells, drawn by their leader. It catches blades, and loses a knife to each other hit.</summary>
public sealed class MissileAbsorberView() : BlockerView(SwitcherTags.MissileAbsorber)
{
    private const int MaxHealth = 3;
    private const int PoolSize = 2;
    private const string Splinter = "board/blockers/splinter";

    private static readonly Sprite[] Empty = LayerStack.ByHealth("board/blockers/knife-block", MaxHealth);
    private static readonly Sprite[] Loaded = LayerStack.ByHealth("board/blockers/knife-block", MaxHealth, "-loaded");

    private static readonly Template HitVfx = Effect.Of(
        "KnifeBlockHitVFX",
        Debris(3, 0.4, Splinter),
        Toss("board/blockers/knife", 0.42),
        Flash(1.3, life: 0.12)
    );

    private static readonly Template DeathVfx = Effect.Of(
        "KnifeBlockBreakVFX",
        Smoke(4, 0.7, size: 0.7),
        Debris(7, 0.6, Splinter),
        Flash(1.6, life: 0.14)
    );

    public static Template Template { get; } = new("MissileAbsorber", Build);

    public required LayerStack Layers { get; init; }

    public required SceneObject LayerParent { get; init; }

    public override void SetupVisual()
    {
        var block = (MissileAbsorberData)Data;
        Layers.ShowHealth(block.Health);
        // Follows ShowHealth because it redraws from the damage counter, which has to match the
        // block's health first.
        SwapSprites(block.MissilesAbsorbed > 0);
        // The picture's centre lies half a unit to the right of the pivot, so a turn of -90
        // degrees takes it from (0.5, 0) to (0, -0.5), and the block hangs down from its leader.
        LayerParent.Transform.SetAngle(block.Horizontal ? 0 : -90);
        LayerParent.SetActive(block.IsLeader);
    }

    /// <summary>
    /// Applies the damage already counted to the chosen set, so the look changes and the damage
    /// does not.
    /// </summary>
    public void SwapSprites(bool showAbsorbed) => Layers.ApplyHits(Layers.DamageCounter, showAbsorbed ? Loaded : Empty);

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(HitVfx, PoolSize);
        Effect.Pool(DeathVfx, PoolSize);
    }

    protected override void OnHit(in BrinmoVisualAction hit)
    {
        if (Layers.IsSpent)
            return;

        Show(HitVfx);
        Play(BlockerClips.Flinch);
        Layers.Step();
        // The last layer is expected to go through OnDeath, so a hit that uses it up here is
        // logged. Later hits then stop at the check above.
        if (Layers.IsSpent)
            Log.Error($"MissileAbsorberView at {Transform.LocalPosition} has run out of layers to lose");
    }

    protected override void OnAction(in BrinmoVisualAction action, int tick)
    {
        if (action.VisualIndex != Visuals.Blocker.Absorb)
            return;

        SwapSprites(true);
        Play(BlockerClips.Hop);
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Show(DeathVfx);
        Retire();
    }

    private static void Build(SceneObject root)
    {
        var turned = root.AddChild("Turned");
        var block = turned.AddBody("board/blockers/knife-block-3", centre: new(0.5f, 0, 0));
        root.Add(
            new MissileAbsorberView
            {
                Layers = new(block, Empty),
                LayerParent = turned,
                Motion = root.AddBlockerClips(),
            }
        );
    }
}
