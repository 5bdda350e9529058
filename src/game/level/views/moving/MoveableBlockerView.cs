/*
 * Shows a stack of boards whose height follows its health. SetupVisual picks the picture, OnHit
 * knocks off one layer with an effect, and OnDeath breaks what is left and retires the view. The
 * layer count lives in Layers, which VisualReset clears before the view shows another stack.
 * Falling, bouncing and swapping come from the base class.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>A stack of cutting boards. Each hit knocks off the top one.</summary>
public sealed class MoveableBlockerView() : FallingBlockerView(SwitcherTags.MoveableBlocker)
{
    private const int PoolSize = 4;
    private const string Splinter = "board/blockers/splinter";

    private static readonly Sprite[] Stacks = LayerStack.ByHealth("board/blockers/boards", 5);

    private static readonly Template HitVfx = Effect.Of(
        "BoardsHitVFX",
        Smoke(3, 0.7, size: 0.5),
        Debris(4, 0.42, Splinter),
        Toss("board/blockers/boards-1", 0.8),
        Flash(1.3, life: 0.12)
    );

    private static readonly Template DeathVfx = Effect.Of(
        "BoardsBreakVFX",
        Smoke(5, 0.8, size: 0.65),
        Ring(1.9, Palette.Cream),
        Debris(9, 0.6, Splinter),
        Flash(1.5, life: 0.14)
    );

    public static Template Template { get; } = new("MoveableBlocker", Build);

    public required LayerStack Layers { get; init; }

    public override void VisualReset()
    {
        base.VisualReset();
        // Clears the damage left by the last stack. The right height comes afterwards from
        // SetupVisual, which reads the health.
        Layers.Reset();
    }

    public override void SetupVisual() => Layers.ShowHealth(((MoveableBlockerData)Data).Health);

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(HitVfx, PoolSize);
        Effect.Pool(DeathVfx, PoolSize);
    }

    protected override void InitializedDataCorrection() => MarkMovable();

    protected override void OnHit(in BrinmoVisualAction hit)
    {
        // A stack with no layers left ignores the hit altogether, with no effect and no further
        // step.
        if (Layers.IsSpent)
            return;

        Show(HitVfx);
        Layers.Step();
        // The last board is expected to go through OnDeath, so running out here means that the
        // hits and the health disagree. With a health of 3, two hits are in order and a third
        // should arrive as a death.
        if (Layers.IsSpent)
            Log.Error($"Moveable blocker at {GetPosition()} doesn't have any more layers to remove");
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Sound(LuvraEventsEnums.G_Com_Basic_Blocker_Removed_Play);
        Show(DeathVfx);
        Retire();
    }

    private static void Build(SceneObject root)
    {
        var stack = root.AddBody("board/blockers/boards-5");
        root.Add(
            new MoveableBlockerView
            {
                Layers = new(stack, Stacks),
                Recoil = new(stack.Transform),
                Motion = root.AddBlockerClips(),
            }
        );
    }
}
