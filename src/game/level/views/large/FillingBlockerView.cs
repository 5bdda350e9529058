/*
 * Draws a juicer whose juice rises as its count falls. SetupVisual shows the shared picture on the
 * leader alone, picks jug and juice by colour and takes the starting count from the data. From
 * then on the view keeps its own count in target: an Absorb action lowers it by one, and both the
 * number and the juice's height follow from it. OnDeath bursts the jug and retires the view.
 */
using System.Globalization;
using Pellum.Board;
using static Pellum.Level.Sprays;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>A juicer of four cells, drawn by their leader. Its jug fills as it counts down the pieces that it still wants.</summary>
public sealed class FillingBlockerView() : BlockerView(SwitcherTags.FillingBlocker)
{
    private const int PoolSize = 3;
    private const float FillSeconds = 0.25f;

    /// <summary>Even an empty jug shows a finger of juice.</summary>
    private const float LowestLevel = 0.08f;

    private static readonly ColorLooks Jugs = new("board/blockers/juicer");
    private static readonly ColorLooks Juices = new("board/blockers/juicer-juice");

    private static readonly Template GulpVfx = Effect.Of(
        "JuicerGulpVFX",
        Droplets(6, speed: 6) with
        {
            Angle = (40, 140),
        }
    );

    private static readonly Template DeathVfx = Effect.Tinted(
        "JuicerBurstVFX",
        Glow(5, Color.White, life: 0.5),
        Droplets(44, speed: 13) with
        {
            Shape = EmitterShape.Disc(0.7f),
            Size = (0.3, 0.62),
            Life = (0.45, 0.8),
        },
        root =>
            root.AddSprays(
                BoardOrder.Effects,
                Ring(4.4, Color.White),
                Debris(7, 0.45, "board/blockers/ice-shard"),
                Stars(8, 2.4),
                Flash(3, life: 0.16)
            )
    );

    private int target;

    public static Template Template { get; } = new("FillingBlocker", Build);

    /// <summary>All that the leader shows. It stands in the middle of the block.</summary>
    public required SceneObject Look { get; init; }

    public required SpriteRenderer Jug { get; init; }

    public required SpriteRenderer Juice { get; init; }

    public required TextRenderer StuffLeft { get; init; }

    private FillingBlockerData Juicer => (FillingBlockerData)Data;

    /// <summary>
    /// The height runs against the count: with 10 wanted and 5 left it is halfway between 1 and
    /// 0.08, which is 0.54. The cast keeps the division from dropping its fraction. The Max avoids
    /// a division by zero, so a juicer that wants nothing shows a full jug.
    /// </summary>
    private float Level => float.Lerp(1, LowestLevel, (float)target / Math.Max(Juicer.TargetCollect, 1));

    public override void SetupVisual()
    {
        Look.SetActive(Juicer.LeaderBlocker);
        if (!Juicer.LeaderBlocker)
            return;

        (Jug.Sprite, Juice.Sprite) = (Jugs[Juicer.Color], Juices[Juicer.Color]);
        // Must come before the scale is set, since Level reads the count stored here.
        Count(Juicer.TargetCollect);
        Juice.Transform.LocalScale = new Vector3(1, Level, 1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(GulpVfx, PoolSize);
        Effect.Pool(DeathVfx, 1);
    }

    protected override void OnAction(in BrinmoVisualAction action, int tick)
    {
        if (action.VisualIndex != Visuals.Blocker.Absorb)
            return;

        // Stops at zero, so a surplus piece leaves the jug full and the number at 0.
        Count(Math.Max(target - 1, 0));
        // A gulp can come within the 0.25 seconds of the last one's rise. The old tween is stopped
        // so that the two do not pull at the same scale, and the juice goes on from the height it
        // had reached.
        Juice.Transform.KillTweens();
        Juice.Transform.ScaleYTo(Level, FillSeconds);
        Effect
            .Play(GulpVfx, Look.Transform.Position + Vector3.UnitY * 0.7f)
            ?.Require<ParticleSystem>().StartColor = ColorLooks.Tint(Juicer.Color);
        Play(BlockerClips.Hop);
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        // The action comes tick by tick, and waiting for its last one makes the burst and the
        // retiring happen once.
        if (tick != death.EndTick)
            return;

        // The other cells retire too, but without an effect, or one block would burst several
        // times over.
        if (Juicer.LeaderBlocker)
            Effect.Play(DeathVfx, Look.Transform.Position)?.Require<DestroyVfxColorChanger>().ChangeColor(Juicer.Color);
        Retire();
    }

    private static void Build(SceneObject root)
    {
        var look = root.AddChild("Look", ConnectedBlockerView.BlastOffset);
        var jug = look.AddBody("board/blockers/juicer-red");
        root.Add(
            new FillingBlockerView
            {
                Look = look,
                Jug = jug,
                Juice = jug.SceneObject.AddItemSprite(
                    "Juice",
                    "board/blockers/juicer-juice-red",
                    new(-0.0625f, -0.36f, 0.01f)
                ),
                StuffLeft = jug.SceneObject.AddCount(new(-0.0625f, -0.617f, -0.01f), size: 0.38f),
                Motion = root.AddBlockerClips(),
            }
        );
    }

    private void Count(int left)
    {
        target = left;
        StuffLeft.Text = left.ToString(CultureInfo.InvariantCulture);
    }
}
