/*
 * Flies a waffle from its iron to a cell over the ticks of its spawn action, then treats it as an
 * ordinary blocker. OnSpawn places it at the first tick, moves and spins it in between, and calls
 * Land at the last. The flight changes the picture's angle, material and draw order, and
 * VisualReset is what puts these back, both on landing and whenever the view is reset.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>A waffle, which flies from its iron in a high arc and slaps down over a piece.</summary>
public sealed class WaffleView() : BlockerView(SwitcherTags.Waffle)
{
    private const int PoolSize = 2;
    private const float Depth = -1;
    private const float ArcHeight = 3;

    private static readonly Curve Evenly = Curve.Linear((0, 0), (1, 1));
    /// <summary>
    /// Starts small at 0.6, swells to 1.7 at the top of the arc as if nearer the eye, and lands at
    /// 1.05.
    /// </summary>
    private static readonly Curve ScalingCurve = Curve.Smooth((0, 0.6f), (0.5f, 1.7f), (1, 1.05f));

    private static readonly Template LandingVfx = Effect.Of(
        "WaffleLandsVFX",
        Smoke(6, 0.5, size: 0.4) with
        {
            Shape = EmitterShape.Ring(0.5f),
        }
    );

    private static readonly Template DeathVfx = Effect.Of(
        "WaffleCrumbleVFX",
        Ring(1.8, Palette.Crust),
        Debris(7, 0.5, "board/blockers/waffle-bit"),
        Flash(1.4, life: 0.14)
    );

    public static Template Template { get; } =
        new(
            "Waffle",
            root =>
                root.Add(
                    new WaffleView { Picture = root.AddBody("board/blockers/waffle"), Motion = root.AddBlockerClips() }
                )
        );

    public required SpriteRenderer Picture { get; init; }

    public override void VisualReset()
    {
        base.VisualReset();
        Transform.SetDepth(Depth);
        Picture.Transform.SetAngle(0);
        Picture.On(BoardMaterials.Item, BoardOrder.Items);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(LandingVfx, PoolSize);
        Effect.Pool(DeathVfx, PoolSize);
    }

    protected override void OnSpawn(in BrinmoVisualAction spawn, int tick)
    {
        // The action's own Z is replaced at both ends, so the waffle keeps one depth throughout
        // and matches what VisualReset sets.
        var (start, end) = (spawn.StartPos with { Z = Depth }, spawn.EndPos with { Z = Depth });
        if (tick == spawn.StartTick)
        {
            Transform.LocalPosition = start;
            // Drawn in the airborne order while it flies, until Land goes through VisualReset.
            Picture.On(Materials.Sprite, BoardOrder.Airborne);
        }
        else if (tick == spawn.EndTick)
            Land(end);
        else
        {
            GameSharedVisualActions.MoveObjectInArcWithScale(
                Transform,
                spawn,
                tick,
                start,
                end,
                ArcHeight,
                Evenly,
                ScalingCurve
            );
            // One full turn over the flight: at progress 0.25 it stands at 90 degrees, at 0.5 at
            // 180. The picture is turned rather than the root, which the arc is moving.
            Picture.Transform.SetAngle(360 * spawn.ProgressAt(tick));
        }
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Sound(LuvraEventsEnums.G_Com_Waffle_Iron_Waffle_Hit_Play);
        Show(DeathVfx);
        Retire(delay: 0);
    }

    private void Land(Vector3 cell)
    {
        Sound(LuvraEventsEnums.G_Com_Waffle_Iron_Waffle_Lands_Play);
        Transform.LocalPosition = cell;
        // Ends the flight's look: the angle goes to 0 and the picture returns to the order of the
        // items. The hop comes after it, so it starts from a waffle at rest.
        VisualReset();
        Show(LandingVfx);
        Play(BlockerClips.Hop);
    }
}
