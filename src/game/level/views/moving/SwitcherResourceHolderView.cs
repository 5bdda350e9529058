/*
 * Flies a freed box to the counter and announces the meal when it lands. InvokeVisualAction shows
 * the box on Spawn, and on Fish it stores the flight and a tick of its own. From there
 * OnFixedUpdate drives FlyingToLocation, which takes off on the start tick, moves the box on each
 * step and lands on the end tick. TakeOff has to run before the others, since it sets the two
 * positions that the movement and the landing use.
 */
using Pellum.Board;
using Pellum.UI;
using static Pellum.Level.Sprays;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>
/// A freed box on its way to the kitchen's counter. It flies by the engine's fixed steps, so it carries on when the
/// turn that freed it has ended.
/// </summary>
public sealed class SwitcherResourceHolderView : BrinmoEntity
{
    private const int PoolSize = 4;
    private const float Lift = 4;
    private const float StartSpinSpread = 5;

    /// <summary>It jumps out at the player, hangs for a moment and darts off. A scale of 0.2 is one cell.</summary>
    private static readonly IngredientPop Flight = new(
        StartSpinVector: Vector3.Zero,
        SpinEndVector: new(0, 0, 360),
        ScaleCurve: Curve.Smooth((0, 0.19f), (0.2f, 0.33f), (0.45f, 0.3f), (1, 0.17f)),
        SpinCurve: Curve.Smooth((0, 0), (0.3f, -0.05f), (0.9f, 0.97f), (1, 1)),
        AddToBurgerXCurveSpeed: Curve.Smooth((0, 0), (0.3f, -0.02f), (1, 1)),
        AddToBurgerYCurveSpeed: Curve.Smooth((0, 0), (0.3f, -0.02f), (0.85f, 0.97f), (1, 1)),
        AddToBurgerCurveY: Curve.Smooth((0, 0), (0.2f, 0.35f), (0.4f, 0.2f), (0.8f, 1.1f), (1, 0))
    );

    private static readonly Template LandingVfx = Effect.Of(
        "BoxServedVFX",
        Ring(1.8, Palette.Sunlight),
        Sparkles(6, 1.1)
    );

    [Inject]
    private readonly ViewServices services = null!;

    /// <summary>Each flight's spin is drawn from that of the one before.</summary>
    private IngredientPop pop = Flight;
    private BrinmoVisualAction flight;
    private int flyingCurrentTick;
    private bool shouldUpdate;
    private Vector3 secondPhaseStartPos;
    private Vector3 flyToBurgerPos;

    public static Template Template { get; } = new("SwitcherResourceHolder", Build);

    public required SceneObject SelfObject { get; init; }

    public override int GetBinding() => (int)SwitcherTags.SwitcherResourceHolder;

    public override void InvokeVisualAction(in BrinmoVisualAction action, int currentTick)
    {
        // Here Payload holds the tick of arrival and replaces EndTick. The current tick is copied
        // too, because the flight counts on from it by itself.
        if (action.VisualIndex == Visuals.CommonSwitcherPiece.Spawn)
            Spawn();
        else if (action.VisualIndex == Visuals.Hero.Fish)
            (flight, flyingCurrentTick, shouldUpdate) = (action with { EndTick = action.Payload }, currentTick, true);
    }

    protected override void OnCreate()
    {
        // Fills in services, which TakeOff and Land use without a check.
        this.Inject(InjectionContainers.PellumGame);
        Effect.Pool(LandingVfx, PoolSize);
    }

    /// <summary>
    /// Land does not clear the flag itself. Switching the scene object off does it here, so a view
    /// that is used again does not resume an old flight.
    /// </summary>
    protected override void OnDisable() => shouldUpdate = false;

    protected override void OnFixedUpdate()
    {
        if (shouldUpdate)
            FlyingToLocation();
    }

    private static void Build(SceneObject root)
    {
        var self = root.AddChild("Box");
        self.AddSprays(BoardOrder.Effects, Sparkles(0, 0.4).Trailing(2.5f));
        self.AddAirborneSprite("Glow", "board/fx/glow", scale: 1.7f).Glowing(Palette.Gold, 0.6f);
        self.AddAirborneSprite("Picture", "board/goal/box-flying");
        root.Add(new SwitcherResourceHolderView { SelfObject = self });
    }

    private void Spawn()
    {
        Transform.SetScale(1);
        SelfObject.SetActive(true);
        SceneObject.SetActive(true);
    }

    private void FlyingToLocation()
    {
        // TakeOff needs an exact match, so the flight must be handed over no later than its start
        // tick. From 100 to 130, step 100 takes off and makes the first move, 129 makes the last
        // and 130 lands.
        if (flyingCurrentTick == flight.StartTick)
            TakeOff();
        if (flyingCurrentTick >= flight.EndTick)
            Land();
        else
            GameSharedVisualActions.PopIngredient(
                Transform,
                flight,
                flyingCurrentTick++,
                secondPhaseStartPos,
                flyToBurgerPos,
                pop
            );
    }

    private void TakeOff()
    {
        services.Audio.TriggerEvent(LuvraEventsEnums.G_Com_Tupperware_Released_Play);
        flyToBurgerPos = services.FetchEndPosition();
        // Brings the box 4 nearer to the player but keeps its depth between -4 and 0: from 2 it
        // goes to -2, and from -1 it stops at -4.
        secondPhaseStartPos = Transform.Position with { Z = Math.Clamp(Transform.Position.Z - Lift, -Lift, 0) };
        Transform.Position = secondPhaseStartPos;
        // Only the sign of the end spin changes, so it stays one full turn either way. The start
        // spin adds up to 5 either way to the last value, so it wanders over the flights of a
        // reused view.
        pop = pop with
        {
            SpinEndVector = ViewRandom.Range(0, 2) == 0 ? -pop.SpinEndVector : pop.SpinEndVector,
            StartSpinVector = pop.StartSpinVector + Vector3.UnitZ * ViewRandom.Range(-StartSpinSpread, StartSpinSpread),
        };
    }

    private void Land()
    {
        services.Audio.TriggerEvent(LuvraEventsEnums.G_Com_Tupperware_On_The_Counter_Play);
        services.AnnounceMeal();
        // Uses the counter's place but the depth of the flight, so the effect appears at the depth
        // to which the box was lifted.
        Effect.Play(LandingVfx, flyToBurgerPos with { Z = secondPhaseStartPos.Z });
        SelfObject.SetActive(false);
        SceneObject.SetActive(false);
        // Comes last, once the box is hidden and its effect is under way. Spawn switches both
        // objects on again for the next use.
        Release();
    }
}
