/*
 * Shows ice or a jar with up to three looks, and a mark on the kind that explodes. SetupVisual
 * picks the set of pictures, the damage and the mark from the data, so it has to run after
 * VisualReset, which only returns the current set to its first look. From then on BlockerView
 * drives it: each hit steps Layers within the chosen set, and OnDeath plays the ending that suits
 * the data and retires the view.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>A block of ice over a piece or, when it can be moved, a glass jar around it.</summary>
public sealed class SwitcherIceBlockerView() : BlockerView(SwitcherTags.IceBlocker)
{
    private const int VFX_POOL_SIZE = 5;
    private const int MaxHealth = 3;
    private const float Depth = -1;
    private const string Shard = "board/blockers/ice-shard";

    /// <summary>
    /// Both sets run from the picture numbered 3 down to 1 and are equally long, so a count of hits
    /// picks the same stage in either.
    /// </summary>
    private static readonly Sprite[] Ice = LayerStack.ByHealth("board/blockers/ice", MaxHealth);
    private static readonly Sprite[] Jar = LayerStack.ByHealth("board/blockers/jar", MaxHealth);

    private static readonly Clip Smoulder = new Clip("smoulder")
        .Looping()
        .Scale(ClipKey.Wave(0.035, seconds: 0.8, around: 1));

    private static readonly Template HitVfx = Effect.Of(
        "IceHitVFX",
        Glow(1.9, Palette.Frost),
        Smoke(3, 0.6, size: 0.5) with
        {
            Color = Palette.Frost,
        },
        Debris(5, 0.3, Shard),
        Sparkles(4, 0.9) with
        {
            Color = Color.White,
        }
    );

    private static readonly Template ShatterVfx = Effect.Of(
        "IceShatterVFX",
        Ring(2, Palette.Frost),
        Debris(8, 0.5, Shard) with
        {
            Shape = EmitterShape.Box(0.8f, 0.8f),
            Angle = (0, 180),
        },
        Flash(1.6, life: 0.14)
    );

    private static readonly Template ChargeVfx = Effect.Of(
        "IceChargeVFX",
        Shockwave(3.4, Palette.Orange),
        Fire(7, 1.1, size: 1),
        Slash(3.6, angle: 0, life: 0.25),
        Slash(3.6, angle: 90, life: 0.25)
    );

    public static Template Template { get; } = new("IceBlocker", Build);

    public required LayerStack Layers { get; init; }

    /// <summary>The chillies that mark an ice which explodes.</summary>
    public required SceneObject Charge { get; init; }

    private SwitcherIceBlockerData IceData => (SwitcherIceBlockerData)Data;

    public override void VisualReset()
    {
        base.VisualReset();
        Layers.Reset();
    }

    public override void SetupVisual()
    {
        // Hits are counted from the data's own MaxHealth, not from the constant: with 3 there and
        // 1 health left, 2 hits show ice-1 or jar-1. Layers keeps the set given here, so later
        // steps stay in it.
        Layers.ApplyHits(IceData.MaxHealth - IceData.Health, Data.Movable ? Jar : Ice);
        // Set either way, so that a view used again does not keep the mark of its last item.
        Charge.SetActive(IceData.Exploding);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(HitVfx, VFX_POOL_SIZE);
        Effect.Pool(ShatterVfx, VFX_POOL_SIZE);
        Effect.Pool(ChargeVfx, 1);
    }

    protected override void OnSpawn(in BrinmoVisualAction spawn, int tick)
    {
        base.OnSpawn(spawn, tick);
        // The base places the view in its cell and shows it; the depth is then given anew at each
        // spawn.
        Transform.SetDepth(Depth);
    }

    protected override void OnHit(in BrinmoVisualAction hit)
    {
        Show(HitVfx);
        // The hit that uses up the last look hides the block, as Layers turns its renderer off.
        Layers.Step();
    }

    /// <summary>
    /// A blast's death does not come here, because DiesOfBlasts is left false.
    /// </summary>
    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Sound(
            Data.Movable ? LuvraEventsEnums.G_Com_MoveableIce_Jar_Removed_Play : LuvraEventsEnums.G_Com_Ice_Removed_Play
        );
        // Ice that explodes adds this effect to the shattering below, which every death shows.
        Show(IceData.Exploding ? ChargeVfx : null);
        Show(ShatterVfx);
        Retire();
    }

    private static void Build(SceneObject root)
    {
        var block = root.AddItemSprite("Block", "board/blockers/ice-3");
        // The mark hangs from the block, so it follows when Recoil moves, turns or scales the
        // block. Smoulder scales the mark's own transform, so the two motions combine and do not
        // overwrite each other. It stays hidden until SetupVisual finds that the ice explodes.
        var charge = block.SceneObject.AddItemSprite("Charge", "board/blockers/ice-charge").Hidden();
        charge.AddAutoClip(Smoulder);
        root.Add(
            new SwitcherIceBlockerView
            {
                Layers = new(block, Ice),
                Charge = charge,
                Recoil = new(block.Transform),
            }
        );
    }
}
