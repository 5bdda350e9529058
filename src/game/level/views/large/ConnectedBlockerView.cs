/*
 * Draws a block of four cells through its leader, and passes hits to a Cooler or a Burner as
 * Block.Explodes decides. SetupVisual turns Look off for the other cells, and the later steps test
 * Look to tell whether this view is the one that shows. DamageCounter is handed to TakeHit and
 * then raised, so it has to be set by SetupVisual before the first hit. OnDeath collapses the look
 * and retires the view after the same time.
 */
using Pellum.Board;
using static Pellum.Level.Sprays;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>A block of four cells, drawn by their leader alone: a milk cooler or, if it explodes, a four-ring burner.</summary>
public sealed class ConnectedBlockerView() : BlockerView(SwitcherTags.ConnectedBlocker)
{
    private const float CoolerDeathSeconds = 0.1f;
    private const float BurnerDeathSeconds = 0.3f;
    private const float DeathSwell = 1.05f;
    private const float DeathShrink = 0.75f;
    private const float DeathShake = 0.1f;

    /// <summary>From the leader's cell, which is the upper left one, to the middle of the block.</summary>
    public static readonly Vector3 BlastOffset = new(0.5f, -0.5f, 0);

    private static readonly Template BurstVfx = Effect.Tinted(
        "BigBlockerBurstVFX",
        Ring(4, Color.White),
        Debris(14, 0.55, "board/fx/shard-1", "board/fx/shard-2", "board/fx/shard-3") with
        {
            Shape = EmitterShape.Box(1.5f, 1.5f),
        },
        root =>
            root.AddSprays(
                BoardOrder.Effects,
                Smoke(10, 1.2, size: 1.1) with
                {
                    Shape = EmitterShape.Disc(0.6f),
                },
                Stars(7, 2.2),
                Flash(3, life: 0.16)
            )
    );

    public static Template Template { get; } = new("ConnectedBlocker", Build);

    /// <summary>All that the leader shows. It stands in the middle of the block.</summary>
    public required SceneObject Look { get; init; }

    public required MilkCooler Cooler { get; init; }

    public required Burner Burner { get; init; }

    /// <summary>The hits shown so far. A burner counts from its full health, whatever it starts with.</summary>
    public int DamageCounter { get; private set; }

    private ConnectedBlockerData Block => (ConnectedBlockerData)Data;

    public override void SetupVisual()
    {
        // A collapse from an earlier use may still be running, and would go on changing the scale
        // and place that are reset below.
        Look.Transform.KillTweens();
        Look.Transform.LocalPosition = BlastOffset;
        Look.Transform.SetScale(1);
        Look.SetActive(Block.LeaderBlocker);
        Cooler.SceneObject.SetActive(!Block.Explodes);
        Burner.SceneObject.SetActive(Block.Explodes);
        // A burner with 6 health starts at 8 - 6 = 2, as if two lids were already off. A cooler
        // starts at 0, because it is stocked by its health instead.
        DamageCounter = Block.Explodes ? Burner.MaxHealth - Block.Health : 0;
        if (Block.Explodes)
            Burner.ShowHits(DamageCounter);
        else
            Cooler.SetupPieces(Block.Health);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(BurstVfx, 2);
        Effect.Pool(TimerEffects.Blast, 1);
    }

    protected override void OnHit(in BrinmoVisualAction hit)
    {
        // TakeHit wants the hits before this one, so the count goes up afterwards. Raised first,
        // it would make a fresh burner skip its first lid.
        Sound(Block.Explodes ? Burner.TakeHit(DamageCounter) : Cooler.TakeHit(DamageCounter));
        DamageCounter++;
        Play(BlockerClips.Flinch);
    }

    /// <summary>
    /// A blast may come as a reel or as an aftermath, and is shown the same way.
    /// </summary>
    protected override void OnReel(in BrinmoVisualAction reel, int tick) => OnAftermath(reel);

    protected override void OnAftermath(in BrinmoVisualAction action)
    {
        // A cell whose look is off shows no blast, so the block does not blast once for each of
        // its cells.
        if (action.VisualIndex != Visuals.Blocker.DamageVisual || !Look.ActiveInHierarchy)
            return;

        // The view stands in the leader's cell, so the offset moves the blast to the middle of the
        // block.
        Effect.Play(TimerEffects.Blast, Transform.Position + BlastOffset);
        BlastShake.Blast.Shake();
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        // One time for both the collapse and the retirement, so the view stays just as long as its
        // look is shrinking.
        float seconds = Block.Explodes ? BurnerDeathSeconds : CoolerDeathSeconds;
        // Cells that show nothing skip the collapse, but still go on to retire.
        if (Look.ActiveSelf)
            Collapse(seconds);
        Sound(
            Block.Explodes
                ? LuvraEventsEnums.G_Com_BigExplosive_Stove_Removed_Play
                : LuvraEventsEnums.G_Com_BigBlocker_Removed_Play
        );
        Retire(hide: false, seconds);
    }

    protected override bool DiesOfBlasts => true;

    private static void Build(SceneObject root)
    {
        var look = root.AddChild("Look", BlastOffset);
        // Cooler and burner are both built on this one picture, and SetupVisual switches on the
        // one that the data asks for. A view can therefore serve as either.
        var picture = look.AddBody(MilkCooler.Cabinet);
        root.Add(
            new ConnectedBlockerView
            {
                Look = look,
                Cooler = MilkCooler.AddTo(picture),
                Burner = Burner.AddTo(picture),
                Motion = root.AddBlockerClips(),
            }
        );
    }

    private void Collapse(float seconds)
    {
        Effect.Play(BurstVfx, Look.Transform.Position)?.Require<DestroyVfxColorChanger>().ChangeColor(VfxColor.Grey);
        // Jumps to 1.05 at once, then shrinks to 0.75 over the given time.
        Look.Transform.SetScale(DeathSwell);
        Look.Transform.ScaleTo(DeathShrink, seconds);
        if (!Block.Explodes)
            return;

        // However few hits it has taken, a dying burner is shown with its lids off and all its
        // rings alight.
        Burner.ShowHits(Burner.MaxHealth);
        Look.Transform.ShakePosition(seconds, new Vector3(DeathShake, DeathShake, 0));
    }
}
