/*
 * Shows one cell of pasta sheet, turned to the direction held in its data. It keeps no layers and
 * plays no clips: OnCreate fills the effect pool, and OnDeath plays the cut and retires the view.
 */
using Pellum.Board;
using static Pellum.Level.Sprays;

namespace Pellum.Level;

/// <summary>One cell of a pasta machine's sheet, which is cut into noodles when its turn comes.</summary>
public sealed class RetractablePlateView() : BlockerView(SwitcherTags.RetractablePlate)
{
    private const int PoolSize = 5;
    private const float EffectSeconds = 0.5f;

    private static readonly Template DestroyEffect = Effect.Of(
        "PastaCutVFX",
        Smoke(4, 0.7, size: 0.65) with
        {
            Life = (0.3, 0.45),
        },
        Debris(8, 0.55, "board/blockers/pasta-bit") with
        {
            Life = (0.38, 0.48),
        },
        Slash(1.8, angle: (50, 130))
    );

    public static Template Template { get; } =
        new(
            "RetractablePlate",
            root =>
                root.Add(
                    new RetractablePlateView
                    {
                        MainSprite = root.AddItemSprite("Sheet", "board/blockers/pasta-sheet").Transform,
                    }
                )
        );

    public required Transform MainSprite { get; init; }

    /// <summary>
    /// Direction counts quarter turns, so 1 gives 90 degrees. RetractableView uses the opposite
    /// sign, and the same number turns the two pictures opposite ways.
    /// </summary>
    public override void SetupVisual() => MainSprite.SetAngle(((RetractablePlateData)Data).Direction * 90);

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(DestroyEffect, PoolSize);
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        // Earlier ticks are let pass, so the sheet stays whole until the action ends, and the cut
        // is seen and heard once.
        if (tick != death.EndTick)
            return;

        Show(DestroyEffect, EffectSeconds);
        Sound(LuvraEventsEnums.G_Com_RetractableBlocker_Pasta_Machine_Hit_Play);
        Retire();
    }
}
