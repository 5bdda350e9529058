/*
 * Shows a goal box that loses one look with each hit, and plays its end. BlockerView passes hits,
 * reeling and both kinds of death to the hooks here, and the two deaths finish alike through
 * OnBlastDeath. SetupVisual reads the health from the data and has to follow VisualReset, which
 * returns the box to its untouched look.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>A goal box. Each hit tears off one of its wrappings, and the last sets it free.</summary>
public sealed class OctopusBlockerView() : BlockerView(SwitcherTags.OctopusBlocker)
{
    private const int VFX_POOL_SIZE = 5;
    private const float DestroyVfxDuration = 5;

    private static readonly Sprite[] Wrappings = LayerStack.ByHealth("board/goal/box", OctopusBlockerData.MAX_HEALTH);

    /// <summary>What flies off at each hit.</summary>
    private static readonly Sprite[] Scraps = Array.ConvertAll(
        ["goal/scrap-slat", "goal/scrap-cloth", "goal/scrap-ribbon", "goal/scrap-sleeve", "fx/star-gold"],
        name => Sprite.Get($"board/{name}")
    );

    private static readonly Template HitVfx = Effect.Of(
        "BoxHitVFX",
        Debris(5, 0.52, "board/goal/scrap-sleeve"),
        Smoke(3, 0.7, size: 0.45) with
        {
            Shape = EmitterShape.Ring(0.35f),
        },
        Flash(1.3, life: 0.12)
    );

    private static readonly Template DestroyVfx = Effect.Of(
        "BoxFreedVFX",
        Rays(3.4, Palette.Gold),
        Ring(2.4, Palette.Sunlight),
        Scatter(6, 1.5, "board/fx/confetti-heart") with
        {
            Size = (0.22, 0.36),
            Color = Palette.Red,
            Gravity = -4,
        },
        Sparkles(7, 1.4)
    );

    public static Template Template { get; } = new("OctopusBlocker", Build);

    public required LayerStack Layers { get; init; }

    /// <summary>The bare box.</summary>
    public Sprite Icon => Layers.Looks[^1];

    /// <summary>
    /// An action leaves a hidden box hidden; OnSpawn is what brings it back into sight.
    /// </summary>
    protected override bool Reactivates => false;

    public override void VisualReset()
    {
        base.VisualReset();
        Layers.Reset();
    }

    /// <summary>
    /// Turns the health left into hits taken: full health gives 0 and the first wrapping, one less
    /// gives 1 and the second.
    /// </summary>
    public override void SetupVisual() =>
        Layers.ApplyHits(OctopusBlockerData.MAX_HEALTH - ((OctopusBlockerData)Data).Health);

    protected override void OnCreate()
    {
        base.OnCreate();
        Effect.Pool(HitVfx, VFX_POOL_SIZE);
        Effect.Pool(DestroyVfx, VFX_POOL_SIZE);
    }

    protected override void OnHit(in BrinmoVisualAction hit)
    {
        // The counter is read before Step raises it, so the first hit throws the slat at index 0;
        // stepping first would skip it. Min keeps later hits on the last scrap, and nothing is set
        // when Show returns null.
        Show(HitVfx)?.Require<ParticleSystem>().Sprite = Scraps[Math.Min(Layers.DamageCounter, Scraps.Length - 1)];
        Layers.Step();
    }

    protected override void OnReel(in BrinmoVisualAction reel, int tick)
    {
        // This hook runs on each tick of the reel, so the check lets the sound play once for each
        // hit.
        if (tick == reel.StartTick)
            Sound(LuvraEventsEnums.G_Com_Tupperware_Hit_Play);
        base.OnReel(reel, tick);
    }

    /// <summary>
    /// Adds a jostle and then ends as a blast's death does. DiesOfBlasts stays false, so that a
    /// blast goes straight to OnBlastDeath and skips the jostle.
    /// </summary>
    protected override void OnDeath(in BrinmoVisualAction death, int tick)
    {
        Jostle(Wiggler.ForceSetting.Match);
        OnBlastDeath(death, tick);
    }

    /// <summary>
    /// The inherited hook is empty, so without this override a box killed by a blast would never
    /// retire.
    /// </summary>
    protected override void OnBlastDeath(in BrinmoVisualAction death, int tick)
    {
        Show(DestroyVfx, DestroyVfxDuration);
        Retire();
    }

    /// <summary>
    /// A dunk has no case of its own in BlockerView and arrives here. It announces the meal but
    /// does not retire the box; other actions are ignored.
    /// </summary>
    protected override void OnAction(in BrinmoVisualAction action, int tick)
    {
        if (action.VisualIndex == Visuals.CommonSwitcherPiece.Dunked)
            Services.AnnounceMeal();
    }

    private static void Build(SceneObject root)
    {
        var box = root.AddItemSprite("Box", "board/goal/box-5").On(BoardMaterials.GoalBox, BoardOrder.GoalBoxes);
        // With MaxTilt at 0 the box never turns when hit, it only scales and shakes. The shake
        // starts at up to 0.25 * 0.35, about 0.09 of a cell each way, and fades from there.
        root.Add(
            new OctopusBlockerView
            {
                Layers = new(box, Wrappings),
                Recoil = new(box.Transform) { MaxTilt = 0, ShakePositionAmount = 0.25f },
            }
        );
    }
}
