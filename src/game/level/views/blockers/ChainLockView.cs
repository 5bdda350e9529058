/*
 * Shows a lock with no layers of damage, joined by ropes to its neighbours. It sets neither Recoil
 * nor Motion and leaves OnHit alone, so hits do not change it, and its one visible event is
 * OnDeath. ChainLinker keeps the ropes, and as VisualReset clears them, LinkTo has to come after a
 * reset.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>The padlock that ties a box down until the last knot of its rope has gone.</summary>
public sealed class ChainLockView() : BlockerView(SwitcherTags.ChainLock)
{
    private const int PoolSize = 2;

    private static readonly Template DeathVfx = Effect.Of(
        "RopeUnlockVFX",
        Glow(2.6, Palette.Gold),
        Ring(2.4, Palette.Sunlight),
        Debris(6, 0.58, "board/blockers/rope-bit"),
        Stars(7, 1.4),
        Flash(1.8)
    );

    public static Template Template { get; } =
        new(
            "ChainLock",
            root =>
            {
                root.AddItemSprite("Lock", "board/blockers/rope-lock");
                // The linker sits on the root, beside the view, because a neighbour's LinkTo looks
                // for it on this view's own scene object.
                root.Add(new ChainLockView { Linker = root.Add<ChainLinker>() });
            }
        );

    public required ChainLinker Linker { get; init; }

    public override void VisualReset()
    {
        base.VisualReset();
        Linker.ResetLinks();
    }

    public override void LinkTo(SwitcherItem neighbour) => Linker.SetLink(neighbour.SceneObject.Require<ChainLinker>());

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(DeathVfx, PoolSize);
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Sound(LuvraEventsEnums.G_Com_Chain_Lock_Hit_Play);
        // This destroys the ropes that the lock spawned itself; those that a neighbour spawned are
        // left to that neighbour.
        Linker.ResetLinks();
        Show(DeathVfx);
        Retire(hide: false);
    }
}
