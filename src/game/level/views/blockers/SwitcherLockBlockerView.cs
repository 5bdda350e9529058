/*
 * Shows a grate that has two pictures, whole and broken, with no count of hits. BlockerView calls
 * OnHit, which swaps to the broken picture, and OnDeath, which plays the breaking and retires the
 * view. The data is not read, so VisualReset alone decides that a grate starts whole.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>A stovetop grate that holds a piece down.</summary>
public sealed class SwitcherLockBlockerView() : BlockerView(SwitcherTags.LockBlocker)
{
    private const int PoolSize = 4;
    private const string Whole = "board/blockers/grate";

    private static readonly Template HitVfx = Effect.Of(
        "GrateHitVFX",
        Flash(1.5, life: 0.14),
        Streaks(7, 1.2, Palette.Glitter)
    );

    private static readonly Template BreakVfx = Effect.Of(
        "GrateBreakVFX",
        Ring(1.9, Color.White),
        Debris(6, 0.5, "board/blockers/iron-bit") with
        {
            Shape = EmitterShape.Ring(0.45f),
        }
    );

    public static Template Template { get; } = new("LockBlocker", Build);

    public required SpriteRenderer Grate { get; init; }

    public override void VisualReset()
    {
        base.VisualReset();
        // A hit changes the sprite itself, so without this a view used again would start broken.
        Grate.Sprite = Sprite.Get(Whole);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(HitVfx, PoolSize);
        Effect.Pool(BreakVfx, PoolSize);
    }

    protected override void OnHit(in BrinmoVisualAction hit)
    {
        // Further hits set the same picture again and only repeat the effect.
        Grate.Sprite = Sprite.Get("board/blockers/grate-broken");
        Show(HitVfx);
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Sound(LuvraEventsEnums.G_Com_Lock_Removed_Play);
        Show(BreakVfx);
        Retire();
    }

    /// <summary>
    /// Sends a blast's death to OnDeath as well. Otherwise it would reach the empty OnBlastDeath,
    /// and the grate would stay on the board.
    /// </summary>
    protected override bool DiesOfBlasts => true;

    private static void Build(SceneObject root)
    {
        var grate = root.AddItemSprite("Grate", Whole);
        // Recoil gets the child's transform, so reeling leaves the root in its cell.
        root.Add(new SwitcherLockBlockerView { Grate = grate, Recoil = new(grate.Transform) });
    }
}
