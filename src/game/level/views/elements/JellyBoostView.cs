/*
 * Draws a layered bed that loses a layer with each hit, and plays the clearing of the whole group
 * that it belongs to. OnHit and OnDeath deal with this one cell. Group news comes through OnAction
 * or OnAftermath, which share one handler, and ClearOut then works on the JellyGroup found by the
 * cell's GroupType, not on this view. That is why it is static and plays its effects at the
 * positions stored in the group.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>A bed of rice under the pieces. When the last of a group is swept away, the box beneath it is free.</summary>
public sealed class JellyBoostView() : BlockerView(SwitcherTags.JellyBoost)
{
    private const int PoolSize = 4;
    private const float CoverVfxSeconds = 3;
    private const float IconSwell = 1.025f;
    private const float IconShrink = 0.75f;
    private const float IconSeconds = 0.1f;

    /// <summary>
    /// The count comes from the data class, so the number of pictures keeps step with the highest
    /// health that it allows.
    /// </summary>
    private static readonly Sprite[] Beds = LayerStack.ByHealth("board/blockers/rice", JellyBoostData.MAX_HEALTH);

    private static readonly ParticleRecipe Grains = Debris(9, 0.24, "board/blockers/rice-grain") with
    {
        Shape = EmitterShape.Box(0.8f, 0.8f),
    };

    private static readonly Template DamageVfx = Effect.Of("RiceHitVFX", Grains);

    private static readonly Template CoverDestroyVfx = Effect.Of(
        "RiceClearedVFX",
        Smoke(3, 0.6, size: 0.6),
        Grains with
        {
            Burst = 16,
        }
    );

    private static readonly Template JellyDestroyVfx = Effect.Of(
        "RiceGroupVFX",
        Glow(1.9, Palette.Gold, life: 0.5),
        Sparkles(3, 0.8)
    );

    public static Template Template { get; } = new("JellyBoost", Build);

    protected override bool Reactivates => false;

    public required LayerStack Layers { get; init; }

    private JellyBoostData Jelly => (JellyBoostData)Data;

    public override void SetupVisual() => Layers.ShowHealth(Jelly.Health);

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(DamageVfx, PoolSize);
        Effect.Pool(CoverDestroyVfx, PoolSize);
        Effect.Pool(JellyDestroyVfx, PoolSize);
    }

    protected override void OnHit(in BrinmoVisualAction hit)
    {
        // Tested before the step, so the hit that takes the last layer still throws grains. After
        // the step, that hit would find the layers spent and show none.
        if (!Layers.IsSpent)
            Show(DamageVfx, CoverVfxSeconds);
        Layers.Step();
    }

    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Sound(LuvraEventsEnums.G_Com_Cover_Removed_Play);
        Show(CoverDestroyVfx, CoverVfxSeconds);
        Retire();
    }

    /// <summary>
    /// The same news may arrive as an action or as an aftermath, and it is treated alike in both.
    /// </summary>
    protected override void OnAction(in BrinmoVisualAction action, int tick) => OnAftermath(action);

    protected override void OnAftermath(in BrinmoVisualAction action)
    {
        if (action.VisualIndex == Visuals.CommonSwitcherPiece.Dunked)
            Services.AnnounceMeal();
        else if (action.VisualIndex == Visuals.Blocker.GroupRemoved)
            ClearOut(Services.Level.JellyGroups[Jelly.GroupType]);
    }

    private static void ClearOut(JellyGroup group)
    {
        foreach (var position in group.JellyPositions)
            Effect.Play(JellyDestroyVfx, position);
        // The icon may be gone already. The cells have had their effects by now, and there is
        // nothing left to shrink.
        if (!group.Icon.IsAlive())
            return;

        var icon = group.Icon.Transform;
        // Read before the swell, so both factors apply to the resting size: an icon at scale 1
        // jumps to 1.025 and shrinks to 0.75, not to 0.75 of the swollen size.
        var scale = icon.LocalScale;
        icon.LocalScale = scale * IconSwell;
        icon.ScaleTo(scale * IconShrink, IconSeconds);
        // The delay equals the length of the shrink, so the icon goes as the tween ends.
        group.Icon.Destroy(IconSeconds);
    }

    private static void Build(SceneObject root)
    {
        // This picture stands only until SetupVisual picks the one for the cell's health.
        var bed = root.AddItemSprite("Bed", "board/blockers/rice-3").On(BoardMaterials.Item, BoardOrder.Bedding);
        root.Add(
            new JellyBoostView
            {
                Layers = new(bed, Beds),
                Recoil = new(bed.Transform) { MaxTilt = 6 },
            }
        );
    }
}
