using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>A fridge magnet, which draws the blades to itself and drops a bottle cap at each hit.</summary>
public sealed class MissileMagnetView() : BlockerView(SwitcherTags.MissileMagnet)
{
    private const int PoolSize = 2;

    private static readonly Sprite[] Magnets = LayerStack.ByHealth("board/blockers/magnet", 5);

    private static readonly Template HitVfx = Effect.Of(
        "MagnetHitVFX",
        Streaks(6, 1.1, Palette.Glitter),
        Toss("board/blockers/magnet-cap", 0.42),
        Flash(1.3, life: 0.12)
    );

    private static readonly Template DeathVfx = Effect.Of(
        "MagnetBreakVFX",
        Ring(2.2, Palette.Frost),
        Debris(8, 0.45, "board/fx/shard-1", "board/fx/shard-2", "board/fx/shard-3") with
        {
            Color = Palette.Red,
        },
        Streaks(8, 1.5, Palette.Glitter),
        Flash(1.6, life: 0.14)
    );

    public static Template Template { get; } = new("MissileMagnet", Build);

    public required LayerStack Layers { get; init; }

    public override void SetupVisual() => Layers.ShowHealth(((MissileMagnetData)Data).Health);

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(HitVfx, PoolSize);
        Effect.Pool(DeathVfx, PoolSize);
    }

    protected override void OnHit(in BrinmoVisualAction hit)
    {
        Show(HitVfx);
        Layers.Step();
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Show(DeathVfx);
        Retire();
    }

    private static void Build(SceneObject root)
    {
        var magnet = root.AddItemSprite("Magnet", "board/blockers/magnet-5");
        root.Add(new MissileMagnetView { Layers = new(magnet, Magnets), Recoil = new(magnet.Transform) });
    }
}
