/*
 * Shows a knot whose picture changes with the hits it has taken, and the ropes that join it to its
 * neighbours. BlockerView sorts the actions: a hit steps Layers on, and a death takes the ropes
 * down and retires the view. VisualReset clears both ropes and damage, so SetupVisual and LinkTo
 * have to come after it.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>A knot in a rope, which frays with each hit.</summary>
public sealed class ChainBlockerView() : BlockerView(SwitcherTags.ChainBlocker)
{
    private const int PoolSize = 4;
    private const string RopeBit = "board/blockers/rope-bit";

    /// <summary>
    /// Runs from rope-knot-3 down to rope-knot-1, so the index is the number of hits taken.
    /// </summary>
    private static readonly Sprite[] Knots = LayerStack.ByHealth("board/blockers/rope-knot", 3);

    private static readonly Template StringBreakVfx = Effect.Of(
        "RopeFrayVFX",
        Streaks(6, 1, Palette.Crust),
        Debris(3, 0.45, RopeBit)
    );

    private static readonly Template DeathVfx = Effect.Of(
        "RopeSnapVFX",
        Smoke(5, 0.7, size: 0.7),
        Ring(1.8, Palette.Cream),
        Debris(6, 0.58, RopeBit),
        Flash(1.4, life: 0.14)
    );

    public static Template Template { get; } = new("ChainBlocker", Build);

    public required LayerStack Layers { get; init; }

    public required ChainLinker Linker { get; init; }

    public override void VisualReset()
    {
        base.VisualReset();
        Linker.ResetLinks();
        Layers.Reset();
    }

    /// <summary>
    /// A knot with 2 health left has taken 3 - 2 = 1 hit and shows rope-knot-2.
    /// </summary>
    public override void SetupVisual() => Layers.ApplyHits(Knots.Length - ((ChainBlockerData)Data).Health);

    /// <summary>
    /// The neighbour must carry a ChainLinker as well. SetLink marks both ends, so linking back
    /// from the neighbour adds no second rope.
    /// </summary>
    public override void LinkTo(SwitcherItem neighbour) => Linker.SetLink(neighbour.SceneObject.Require<ChainLinker>());

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(StringBreakVfx, PoolSize);
        Effect.Pool(DeathVfx, PoolSize);
    }

    protected override void OnHit(in BrinmoVisualAction hit)
    {
        if (Layers.IsSpent)
            return;

        Sound(LuvraEventsEnums.G_Com_Chain_Blocker_Layer_Removed_Play);
        Layers.Step();
        // The hit that uses up the last look shows no fraying, since OnDeath has an effect of its
        // own.
        if (!Layers.IsSpent)
            Show(StringBreakVfx);
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Sound(LuvraEventsEnums.G_Com_Chain_Blocker_Removed_Play);
        // Retire is told not to hide the view, so the ropes hanging from it are removed here. A
        // rope that a neighbour spawned stays until that neighbour resets its own links.
        Linker.ResetLinks();
        Show(DeathVfx);
        Retire(hide: false);
    }

    private static void Build(SceneObject root)
    {
        var knot = root.AddItemSprite("Knot", "board/blockers/rope-knot-3");
        root.Add(
            new ChainBlockerView
            {
                Layers = new(knot, Knots),
                Linker = root.Add<ChainLinker>(),
                Recoil = new(knot.Transform),
            }
        );
    }
}
