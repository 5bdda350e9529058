/*
 * Shows a bottle that wears down hit by hit and fires a line blast when it dies. SetupVisual reads
 * health and direction from Data; after that OnHit steps the shared LayerStack by itself, so the
 * picture follows the hits played, not the data. OnDeath hands DeathVfx to the shared line blast
 * code, and that template carries Wake and Impact along with it. Build nests the bottle in a
 * turned parent, which keeps the firing angle apart from the shake of a hit.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>A sauce bottle. Each hit fills it, and the last squirts it all the way to the edge of the board.</summary>
public sealed class DirectionBlastView() : BlockerView(SwitcherTags.DirectionBlast)
{
    private const int PoolSize = 2;
    private const float HitVfxSeconds = 3;
    private const float ShakeAmount = 20;
    private const float ShakeDuration = 0.2f;
    private const float ReleaseDelay = 0.05f;

    private static readonly Sprite[] Bottles = LayerStack.ByHealth("board/blockers/sauce", 5);
    /// <summary>
    /// Static fields are set in the order they are written, and HitVfx and Impact read this one at
    /// once, so it has to stay above them.
    /// </summary>
    private static readonly ParticleRecipe Drops = Droplets(8, speed: 6) with { Color = Palette.Red };

    private static readonly ParticleRecipe Splat = Stamp("board/fx/splat", 1.5, life: 0.7) with
    {
        Color = Palette.Red,
        Rotation = (0, 360),
        SizeOverLife = Sprays.Burst,
    };

    private static readonly Template HitVfx = Effect.Of("SauceHitVFX", Drops, Flash(1.2, life: 0.12));

    private static readonly Template Wake = Effect.Define(
        "SauceWakeVFX",
        root =>
        {
            root.AddStain(Splat.Trailing(1.4f));
            root.AddSprays(BoardOrder.Effects, Drops.Trailing(4));
        }
    );

    private static readonly Template Impact = Effect.Of(
        "SauceImpactVFX",
        Splat with
        {
            Life = 0.4,
        },
        Drops with
        {
            Burst = 12,
        }
    );

    private static readonly Template DeathVfx = Effect.Define(
        "SauceSquirtVFX",
        root =>
        {
            root.AddAirborneSprite("Blob", "board/blockers/sauce-blob", scale: 1.9f);
            root.Add(new LineBlastVFX { Wake = Wake, Impact = Impact });
        }
    );

    public static Template Template { get; } = new("DirectionBlast", Build);

    public required LayerStack Layers { get; init; }

    /// <summary>The part that is turned the way that the bottle fires.</summary>
    public required Transform MainSprite { get; init; }

    /// <summary>The nozzle's dribble, which warns that the next hit fires it.</summary>
    public required SceneObject LastLayerVfx { get; init; }

    public override void SetupVisual()
    {
        var bottle = (DirectionBlastData)Data;
        Layers.ShowHealth(bottle.Health);
        // Direction counts quarter turns, less one: 0 gives -90, 1 gives 0, 2 gives 90 and 3 gives
        // 180.
        MainSprite.SetAngle(bottle.Direction * 90 - 90);
        LastLayerVfx.SetActive(bottle.Health < 2);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(HitVfx, PoolSize);
        Effect.Pool(DeathVfx, PoolSize);
    }

    protected override void OnHit(in BrinmoVisualAction hit)
    {
        Layers.Step();
        // Tested after the step, so the hit that spends the last layer makes no hit sound or
        // splash here; OnDeath has its own sound and shows HitVfx itself.
        if (!Layers.IsSpent)
        {
            Sound(LuvraEventsEnums.G_Com_DirectionBlast_Hit_Play);
            Show(HitVfx, HitVfxSeconds);
        }

        var bottle = Layers.Renderer.Transform;
        // A shake still running is finished first, or the new one would start from a tilted bottle
        // and settle there.
        bottle.CompleteTweens();
        float shake = ViewRandom.Range(0, 2) == 0 ? -ShakeAmount : ShakeAmount;
        bottle.PunchRotation(Vector3.UnitZ * shake, ShakeDuration, vibrato: 10, elasticity: 1);
        Play(BlockerClips.Flinch);
        // The same warning as in SetupVisual, worked out from the layers: with five looks it comes
        // on once DamageCounter reaches 4.
        LastLayerVfx.SetActive(Layers.Looks.Count - Layers.DamageCounter <= 1);
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Sound(LuvraEventsEnums.G_Com_DirectionBlast_Removed_Play);
        // The squirt hangs from the bottle's parent, not from the bottle, so it can outlive the
        // view that is retired below.
        GameSharedVisualActions.SpawnLineBlastVFX(death.StartPos, death.SignedEnd, DeathVfx, Transform.Parent);
        Show(HitVfx);
        Play(BlockerClips.Burst);
        // The bottle is left visible for the short delay, so that the start of the burst clip can
        // be seen.
        Retire(hide: false, ReleaseDelay);
    }

    private static void Build(SceneObject root)
    {
        // Both bottle and dribble hang from this child, so one angle turns them together. OnHit
        // shakes the bottle inside it and leaves the firing angle alone.
        var turned = root.AddChild("Turned");
        var bottle = turned.AddBody("board/blockers/sauce-5");
        var dribble = turned.AddChild("Dribble", new(0.32f, 0, 0));
        dribble.AddSprays(
            BoardOrder.Effects,
            Drops.Streaming(5) with
            {
                Shape = EmitterShape.Point,
                Angle = (-25, 25),
                Speed = (1.5, 2.5),
                Gravity = 0,
            }
        );
        root.Add(
            new DirectionBlastView
            {
                Layers = new(bottle, Bottles),
                MainSprite = turned.Transform,
                LastLayerVfx = dribble.Hidden(),
                Motion = root.AddBlockerClips(),
            }
        );
    }
}
