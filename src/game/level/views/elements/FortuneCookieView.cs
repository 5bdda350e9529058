/*
 * Draws a box in the colour held by its data, rattles it now and then, and bursts it in that
 * colour when it dies. SetupVisual and OnSpawn both go through SetSpriteForColor, and OnDeath
 * reads the same Surprise.Color for the tint, so the data's colour has to be right before either
 * picture or burst is shown.
 */
using Pellum.Board;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>A surprise box, which pops in a shower of confetti and leaves a power-up.</summary>
public sealed class FortuneCookieView() : BlockerView(SwitcherTags.FortuneCookie)
{
    private const int PoolSize = 3;
    private const int Neutral = -1;

    private static readonly ColorLooks TextureMap = new("board/blockers/surprise");

    /// <summary>Something inside wants out.</summary>
    private static readonly Clip Rattle = new Clip("rattle")
        .Looping()
        .Rotate((0, 0), (2.6, 0), (2.68, 5), (2.78, -5), (2.88, 3), (3, 0))
        .Squash((0, 1), (2.5, 1), (2.6, 0.93), (2.72, 1.06), (3, 1));

    private static readonly Template DeathVfx = Effect.Tinted(
        "SurpriseVFX",
        Rays(3.2, Color.White),
        Debris(7, 0.5, "board/fx/shard-1", "board/fx/shard-2", "board/fx/shard-3"),
        root => root.AddSprays(BoardOrder.Effects, Confetti(18, 2), Flash(1.8, life: 0.14))
    );

    public static Template Template { get; } = new("FortuneCookie", Build);

    protected override bool Reactivates => false;

    public required SpriteRenderer Picture { get; init; }

    private FortuneCookieData Surprise => (FortuneCookieData)Data;

    public override void SetupVisual() => SetSpriteForColor(Surprise.Color);

    public void SetSpriteForColor(TileColors colors) => Picture.Sprite = TextureMap[colors];

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(DeathVfx, PoolSize);
    }

    protected override void OnSpawn(in BrinmoVisualAction spawn, int tick)
    {
        base.OnSpawn(spawn, tick);
        // A payload of -1 marks a box without a colour. Invalid is written into the data as well
        // as shown, so a later SetupVisual or the burst in OnDeath finds the same colour as the
        // picture.
        if (spawn.Payload == Neutral)
            SetSpriteForColor(Surprise.Color = TileColors.Invalid);
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Sound(LuvraEventsEnums.G_Com_SurpriseContainer_Removed_Play);
        // Show may give back nothing, in which case the tint is skipped too and the box still
        // retires.
        Show(DeathVfx)?.Require<DestroyVfxColorChanger>().ChangeColor(Surprise.Color);
        Retire();
    }

    protected override bool DiesOfBlasts => true;

    private static void Build(SceneObject root)
    {
        var box = root.AddItemSprite("Box", "board/blockers/surprise-plain");
        // The keys of the loop rest until 2.5 and are back at rest at 3, so it repeats without a
        // jump.
        box.SceneObject.AddAutoClip(Rattle);
        root.Add(new FortuneCookieView { Picture = box });
    }
}
