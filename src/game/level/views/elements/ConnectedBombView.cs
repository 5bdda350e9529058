/*
 * Shows a switch that starts off, turns on when an Activate action arrives, and bursts on its own
 * Dead action. The view does not know of other switches or decide when they blow; it only plays
 * what it is sent. SetupVisual and OnAction both go through ShowThrown, which keeps the picture
 * and the sparks in step.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>A switch. A hit throws it, and when the last on the board is thrown they all blow.</summary>
public sealed class ConnectedBombView() : BlockerView(SwitcherTags.ConnectedBomb)
{
    private const int PoolSize = 4;
    private const string Off = "board/blockers/switch-off";

    private static readonly Template ThrowVfx = Effect.Of(
        "SwitchThrownVFX",
        Glow(2.2, Palette.Green),
        Streaks(8, 1.2, Palette.Glitter),
        Flash(1.3, life: 0.12)
    );

    private static readonly Template BlastVfx = Effect.Of(
        "SwitchBlastVFX",
        Shockwave(4.2, Palette.Sunlight),
        Fire(8, 1.3, size: 1.2),
        Debris(4, 0.45, "board/blockers/iron-bit"),
        Flash(2.6, life: 0.15)
    );

    public static Template Template { get; } = new("ConnectedBomb", Build);

    /// <summary>
    /// Actions do not bring a hidden switch into sight, apart from a spawn, which shows it through
    /// OnSpawn.
    /// </summary>
    protected override bool Reactivates => false;

    public required SpriteRenderer Picture { get; init; }

    /// <summary>Crackles while the switch is on.</summary>
    public required SceneObject Sparks { get; init; }

    /// <summary>
    /// Returns a view used again to off, since VisualReset touches neither the picture nor the
    /// sparks.
    /// </summary>
    public override void SetupVisual() => ShowThrown(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(ThrowVfx, PoolSize);
        Effect.Pool(BlastVfx, PoolSize);
    }

    protected override void OnAction(in BrinmoVisualAction action, int tick)
    {
        // Activate has no case in BlockerView and so lands here with every other unsorted action;
        // the rest must not throw the switch.
        if (action.VisualIndex != Visuals.BoosterSwitcherPiece.Activate)
            return;

        ShowThrown(true);
        Show(ThrowVfx);
        Play(BlockerClips.Hop);
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Sound(LuvraEventsEnums.G_Com_Basic_Blocker_Removed_Play);
        Show(BlastVfx);
        // Plays the burst clip and retires without hiding, because hiding at once would cut the
        // clip off.
        Burst();
    }

    /// <summary>
    /// AddBody makes the child that the clips address by name, so Hop and Burst need it to have
    /// something to move. The sparks hang from the root instead, and so do not follow the body's
    /// motion.
    /// </summary>
    private static void Build(SceneObject root)
    {
        var sparks = root.AddChild("Sparks");
        sparks.AddSprays(BoardOrder.Effects, Sparkles(0, 0.3).Streaming(3) with { Shape = EmitterShape.Ring(0.38f) });
        root.Add(
            new ConnectedBombView
            {
                Picture = root.AddBody(Off),
                Sparks = sparks.Hidden(),
                Motion = root.AddBlockerClips(),
            }
        );
    }

    private void ShowThrown(bool thrown)
    {
        Picture.Sprite = Sprite.Get(thrown ? "board/blockers/switch-on" : Off);
        Sparks.SetActive(thrown);
    }
}
