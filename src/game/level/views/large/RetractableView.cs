/*
 * Shows the pasta machine, turned to the direction held in its data, until its death action ends.
 * It has no look for damage: OnCreate pools one effect, and OnDeath plays it with the sound and
 * retires the view.
 */
using Pellum.Board;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>A pasta machine, which goes with the last of its sheet.</summary>
public sealed class RetractableView() : BlockerView(SwitcherTags.Retractable)
{
    private static readonly Template DeathVfx = Effect.Of(
        "PastaMachineVFX",
        Smoke(7, 0.9, size: 0.85),
        Ring(2.3, Color.White),
        Debris(5, 0.5, "board/blockers/iron-bit"),
        Debris(4, 0.5, "board/blockers/pasta-bit"),
        Flash(1.8, life: 0.14)
    );

    public static Template Template { get; } =
        new(
            "Retractable",
            root =>
                root.Add(
                    new RetractableView
                    {
                        MainSprite = root.AddItemSprite("Machine", "board/blockers/pasta-machine").Transform,
                    }
                )
        );

    public required Transform MainSprite { get; init; }

    /// <summary>
    /// A Direction of 1 gives -90 degrees and 2 gives -180, the reverse of the turn that
    /// RetractablePlateView makes for its sheet.
    /// </summary>
    public override void SetupVisual() => MainSprite.SetAngle(((RetractableData)Data).Direction * -90);

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(DeathVfx, 1);
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        // Acts on the last tick only, or the sound and the effect would start again at each tick
        // of the action.
        if (tick != death.EndTick)
            return;

        Sound(LuvraEventsEnums.G_Com_RetractableBlocker_Pasta_Machine_Removed_Play);
        Show(DeathVfx);
        Retire();
    }
}
