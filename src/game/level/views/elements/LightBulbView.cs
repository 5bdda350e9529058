/*
 * Shows a lamp as lit or dark and switches it when an Activate action comes. SetActiveMove is the
 * one place that changes the look, so the bulb's sprite and the separate glow object stay in
 * agreement; SetupVisual calls it with the state in the data, and OnAction with the payload of the
 * action. OnDeath leaves the lamp standing until the last tick of its action and then breaks it.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>A heat lamp, lit or dark.</summary>
public sealed class LightBulbView() : BlockerView(SwitcherTags.LightBulb)
{
    private const int PoolSize = 2;
    private const string Dark = "board/blockers/lamp-off";

    private static readonly Clip Hum = new Clip("hum").Looping().Scale(ClipKey.Wave(0.12, seconds: 1.1, around: 1));

    private static readonly Template LightVfx = Effect.Of("LampLitVFX", Rays(2.8, Palette.Gold), Sparkles(5, 1));

    private static readonly Template DeathVfx = Effect.Of(
        "LampBreakVFX",
        Glow(2.8, Palette.Gold),
        Ring(2.1, Palette.Sunlight),
        Debris(8, 0.36, "board/blockers/ice-shard"),
        Toss(Dark, 0.85),
        Flash(1.7, life: 0.14)
    );

    public static Template Template { get; } = new("LightBulb", Build);

    public required SpriteRenderer Picture { get; init; }

    public required SceneObject LightObject { get; init; }

    public override void SetupVisual() => SetActiveMove(((LightBulbData)Data).IsActive);

    public void SetActiveMove(bool lit)
    {
        Picture.Sprite = Sprite.Get(lit ? "board/blockers/lamp-on" : Dark);
        LightObject.SetActive(lit);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(LightVfx, PoolSize);
        Effect.Pool(DeathVfx, PoolSize);
    }

    protected override void OnAction(in BrinmoVisualAction action, int tick)
    {
        if (action.VisualIndex != Visuals.BoosterSwitcherPiece.Activate)
            return;

        // Any payload but 0 lights the lamp: 0 is dark, 1 is lit. The picture follows the action
        // here, not the data.
        bool lit = action.Payload != 0;
        SetActiveMove(lit);
        // Only lighting up has an effect; a lamp that goes dark just hops.
        Show(lit ? LightVfx : null);
        Play(BlockerClips.Hop);
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        // Called with a tick of the death, and all but the last are passed over: in a death from
        // tick 10 to tick 14, the lamp breaks at 14. Without this test it would break at the first
        // tick.
        if (tick != death.EndTick)
            return;

        Show(DeathVfx);
        Retire();
    }

    private static void Build(SceneObject root)
    {
        var light = root.AddItemSprite("Light", "board/fx/glow", new(0, -0.2f, 0), scale: 1.6f)
            .On(BoardMaterials.Item, BoardOrder.Glows)
            .Glowing(Palette.Gold, 0.7f)
            .Hidden();
        light.AddAutoClip(Hum);
        root.Add(
            new LightBulbView
            {
                Picture = root.AddBody(Dark),
                LightObject = light,
                Motion = root.AddBlockerClips(),
            }
        );
    }
}
