/*
 * Shows a pile of cans that loses a layer to each hit and shudders under a line blast. OnHit and
 * OnDeath both pass their action to Withstand, which acts only if the payload marks such a blast.
 * The cans then topple or break as they would from other hits. The shudder moves Brace, the parent
 * of the pile, while Recoil is given the pile itself, so the two movements add up and do not
 * overwrite each other.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>A pile of tin cans. It loses one to each hit, and stops a rocket dead.</summary>
public sealed class LiquoriceView() : FallingBlockerView(SwitcherTags.Liquorice)
{
    private const int PoolSize = 4;
    private const int ByLineBlast = 1;
    private const float Give = 0.025f;
    private const float Dent = 0.9f;
    private const float BraceSeconds = 0.1f;

    private static readonly Sprite[] Piles = LayerStack.ByHealth("board/blockers/cans", 3);
    private static readonly ParticleRecipe Can = Toss("board/blockers/can", 0.62);

    /// <summary>Sparks that fly up, back the way that the rocket came.</summary>
    private static readonly Template HitVfx = Effect.Of(
        "CansBlockVFX",
        Slash(1.8, angle: 0),
        Streaks(9, 1.5, Palette.Glitter) with
        {
            Angle = (15, 165),
        }
    );

    private static readonly Template ToppleVfx = Effect.Of("CansToppleVFX", Stars(3, 0.9), Can, Flash(1.2, life: 0.12));

    private static readonly Template DeathVfx = Effect.Tinted(
        "CansBreakVFX",
        Ring(2, Color.White),
        Debris(6, 0.32, "board/fx/shard-1", "board/fx/shard-2"),
        root => root.AddSprays(BoardOrder.Effects, Can.After(0.06f), Flash(1.4, life: 0.14))
    );

    public static Template Template { get; } = new("Liquorice", Build);

    protected override bool Reactivates => false;

    public required LayerStack Layers { get; init; }

    /// <summary>The part that gives way under a rocket.</summary>
    public required Transform Brace { get; init; }

    public override void SetupVisual() => Layers.ShowHealth(((LiquoriceData)Data).Health);

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(HitVfx, PoolSize);
        Effect.Pool(ToppleVfx, PoolSize);
        Effect.Pool(DeathVfx, PoolSize);
    }

    protected override void OnHit(in BrinmoVisualAction hit)
    {
        if (Layers.IsSpent)
            return;

        Withstand(hit);
        Show(ToppleVfx);
        Layers.Step();
        // The last can is expected to go through OnDeath. A hit that empties the pile here is
        // logged, and later hits stop at the check above.
        if (Layers.IsSpent)
            Log.Error($"Barrier blocker at {GetPosition()} doesn't have any more layers to remove");
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        // A rocket that breaks the last can is stopped as well, so the sparks are shown here too.
        Withstand(death);
        Show(DeathVfx)?.Require<DestroyVfxColorChanger>().ChangeColor(VfxColor.Grey);
        Sound(LuvraEventsEnums.G_Com_Barrier_Removed_Play);
        Burst();
    }

    private static void Build(SceneObject root)
    {
        var brace = root.AddChild("Brace");
        var pile = brace.AddBody("board/blockers/cans-3");
        root.Add(
            new LiquoriceView
            {
                Layers = new(pile, Piles),
                Brace = brace.Transform,
                Recoil = new(pile.Transform),
                Motion = root.AddBlockerClips(),
            }
        );
    }

    private void Withstand(in BrinmoVisualAction hit)
    {
        if (hit.Payload != ByLineBlast)
            return;

        // Points from the pile back to where the blast began, flat and of length 1. A rocket going
        // right from (0, 0) to (3, 0) gives (-1, 0): the sparks start half a unit left of the pile
        // and turn by Atan2(1, 0), 90 degrees, so that up becomes left.
        var back = (hit.From - hit.EndPos).XY().WithZ().Normalized();
        Effect
            .Play(HitVfx, Transform.Position + back / 2)
            ?.Transform.SetAngle(float.RadiansToDegrees(MathF.Atan2(-back.X, back.Y)));

        // A second rocket may strike within the 0.1 seconds of the return. Its tweens are stopped
        // first, or they would go on pulling while the new dent is set.
        Brace.KillTweens();
        // The push goes with the rocket, 0.025 to the right in that example. It is set from zero
        // and not added, so quick strikes cannot carry the pile away.
        Brace.LocalPosition = back * -Give;
        Brace.SetScale(Dent);
        Brace.LocalMoveTo(Vector3.Zero, BraceSeconds);
        Brace.ScaleTo(1, BraceSeconds).SetEase(Ease.OutBack);
    }
}
