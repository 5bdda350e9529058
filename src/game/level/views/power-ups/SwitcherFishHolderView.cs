/*
 * Plays one projectile from the visual actions of a turn. Cargo actions choose what hangs below
 * the blade, and flight actions reach `Fly`, which takes off on the first of them, places the view
 * for the given tick and lands on the last tick. `whereabouts` moves from `Waiting` through
 * `Flying` to `Landed`, and only `InitiatlizeView` sets it back when the view is used again.
 * `OnUpdate` lands a projectile whose flight was cut short, and `Land` releases the view after a
 * delay.
 */
using Pellum.Board;
using static Pellum.Board.GameSharedVisualActionTypes.BoosterSwitcherPiece;
using Hero = Pellum.Board.GameSharedVisualActionTypes.Hero;

namespace Pellum.Level;

/// <summary>One projectile: a blade that arcs to its target, perhaps with a power-up on board, or a twister's beam.</summary>
public sealed class SwitcherFishHolderView : BrinmoEntity
{
    /// <summary>Long enough for its trail to fade.</summary>
    private const float LingerTime = 0.5f;
    /// <summary>
    /// Counted in ticks and not in flight progress, so the cargo pops at the same pace on short and
    /// long flights: 1.2 at tick 7.5 and settled at tick 15. Being a float, it also keeps the
    /// division from dropping fractions.
    /// </summary>
    private const float ScaleAnimationTicks = 50;
    private const float LookAhead = 0.02f;
    private const float StartHeading = 125;
    private const int StrikePoolSize = 5;
    private const int BlastPoolSize = 3;

    private static readonly Curve TravelCurve = Curve.Linear((0, 0), (1, 1));
    /// <summary>
    /// `Arc` divides by this scale, so the curve has to stay above zero.
    /// </summary>
    private static readonly Curve ScaleCurve = Curve.Smooth((0, 1), (0.4f, 1.7f), (0.8f, 1.35f), (1, 0.95f));
    private static readonly Curve StartRotationCurve = Curve.Eased((0, 0), (0.15f, 1));
    private static readonly Curve BoosterOnFishScaleCurve = Curve.Smooth((0, 0.6f), (0.15f, 1.2f), (0.3f, 1));
    private static readonly Curve ColorBombFishMovementCurve = Curve.Smooth(
        (0, 0),
        (0.15f, 0.2f),
        (0.6f, 0.85f),
        (1, 1)
    );

    [Inject]
    private readonly ViewServices services = null!;

    private Whereabouts whereabouts;
    /// <summary>
    /// True for a blade, false for a beam. `TakeOff` sets it, so it says nothing about this flight
    /// while the view is still waiting.
    /// </summary>
    private bool isFish;
    /// <summary>
    /// These three add up over a flight, although `Carry` shows one sprite at a time. `CargoSound`
    /// picks among them on landing, and only `InitiatlizeView` clears them.
    /// </summary>
    private bool isHoldingBomb;
    private bool isHoldingLineBlast;
    private bool isHoldingColumnBlast;
    /// <summary>
    /// The control point of the blade's curve, chosen at random once per flight. Choosing it again
    /// on each tick would make the blade jitter.
    /// </summary>
    private Vector3 middlePos;

    /// <summary>Where the last twister that this view followed stood. A view that never followed one starts at (1, 1, 1).</summary>
    private Vector3 cachedStartPos = Vector3.One;

    /// <summary>Where the projectile is: still on its piece, in the air, or at its target.</summary>
    private enum Whereabouts
    {
        Waiting,
        Flying,
        Landed,
    }

    /// <summary>The blade and its cargo. The whirring sound belongs to it.</summary>
    public required SceneObject Hat { get; init; }

    /// <summary>Turned to the heading; it carries the streak behind the blade.</summary>
    public required Transform Body { get; init; }

    public required SceneObject Shadow { get; init; }

    public required SceneObject Target { get; init; }

    public required SceneObject FishParticles { get; init; }

    public required SceneObject BombSprite { get; init; }

    public required SceneObject LineblastSprite { get; init; }

    public required TwisterBeam Beam { get; init; }

    public override int GetBinding() => (int)SwitcherTags.SwitcherFishHolder;

    public override void InitiatlizeView(PooledViewFactory factory)
    {
        base.InitiatlizeView(factory);
        whereabouts = Whereabouts.Waiting;
        // `Arc` leaves the scale at 0.95, and a beam never sets it, so a reused view needs this to
        // start at full size.
        Transform.SetScale(1);
        Carry(null);
        isHoldingBomb = isHoldingLineBlast = isHoldingColumnBlast = false;
    }

    public override void InvokeVisualAction(in BrinmoVisualAction action, int currentTick)
    {
        switch (action.VisualIndex)
        {
            case LineBlast:
                GameSharedVisualActions.SpawnLineBlastVFX(
                    action.StartPos,
                    action.EndPos,
                    RocketEffects.Flight,
                    Transform.Parent
                );
                break;
            case SquareBlast:
                BlastShake.Blast.Shake();
                Effect.Play(TimerEffects.Blast, Transform.Position);
                break;
            case LineBlastFish:
                // A payload of 0 means a column and anything else a row. The picture is of a
                // horizontal rocket, so only the column needs turning.
                bool isColumn = action.Payload == 0;
                LineblastSprite.Transform.SetAngle(isColumn ? 90 : 0);
                Carry(LineblastSprite);
                if (isColumn)
                    isHoldingColumnBlast = true;
                else
                    isHoldingLineBlast = true;
                break;
            case SquareBlastFish:
                Carry(BombSprite);
                isHoldingBomb = true;
                break;
            case NormalFish:
                services.Wiggler.Wiggle(Transform.Position.XY(), Wiggler.ForceSetting.Match);
                Carry(null);
                break;
            // The guard covers both kinds of flight. Without it, a flight action that arrives
            // during the linger could land the view again and repeat its effect and sound.
            case Hero.Fish or Hero.FollowFish when whereabouts != Whereabouts.Landed:
                Fly(action, currentTick);
                break;
        }
    }

    protected override void OnCreate()
    {
        this.Inject(InjectionContainers.PellumGame);
        Effect.Pool(BladeEffects.Strike, StrikePoolSize);
        Effect.Pool(TwisterEffects.BeamLanding, StrikePoolSize);
        Effect.Pool(TimerEffects.Blast, BlastPoolSize);
        Effect.Pool(RocketEffects.Flight, BlastPoolSize);
    }

    // A move during playback may rewrite the turn so that a blade which is in the air has nowhere to go.
    protected override void OnUpdate()
    {
        if (whereabouts == Whereabouts.Flying && (VisualActions.Count == 0 || EntityViews.FindEntity(EntityID) != this))
            Land();
    }

    protected override void OnDisable()
    {
        // Covers a view that is switched off in mid-air, where `Land` hasn't stopped the whirring.
        // After a landing the state is `Landed`, so the stop isn't sent twice.
        if (whereabouts == Whereabouts.Flying && isFish)
            services.Audio.TriggerEvent(LuvraEventsEnums.G_Com_Missile_End_Stop, Hat);
    }

    /// <summary>
    /// Draws a low bound from -4 to -2 and a high one from 2 to 4, then a value between them. The
    /// result stays within 4 of zero and falls more often near the middle.
    /// </summary>
    private static float Swerve() => ViewRandom.Range(ViewRandom.Range(-4f, -2f), ViewRandom.Range(2f, 4f));

    private void Carry(SceneObject? cargo)
    {
        // Passing null hides both.
        BombSprite.SetActive(cargo == BombSprite);
        LineblastSprite.SetActive(cargo == LineblastSprite);
    }

    /// <summary>A blade that has carried more than one power-up sounds like the strongest of them.</summary>
    private LuvraEventsEnums? CargoSound() =>
        isHoldingBomb ? LuvraEventsEnums.G_Com_Bomb_Triggered_Play
        : isHoldingLineBlast ? LuvraEventsEnums.G_Com_LineBlast_Triggered_Play
        : isHoldingColumnBlast ? LuvraEventsEnums.G_Com_ColumnBlast_Triggered_Play
        : null;

    private void Fly(in BrinmoVisualAction flight, int tick)
    {
        // The payload has two meanings: for `FollowFish` it is the twister's entity ID, and for
        // `Fish` a value above 0 asks for a blade. All other flights are beams.
        bool follows = flight.VisualIndex == Hero.FollowFish;
        // Looked up again on each call, so that the beam stays tied to a twister that moves.
        var start = follows ? FindColorBomb(flight) : flight.StartPos;
        var end = flight.EndPos with { Z = 0 };
        if (whereabouts == Whereabouts.Waiting)
            TakeOff(start, end, asFish: !follows && flight.Payload > 0);

        float t = flight.ProgressAt(tick);
        if (isFish)
        {
            Arc(start, end, t);
            float pop = BoosterOnFishScaleCurve.Evaluate((tick - flight.StartTick) / ScaleAnimationTicks);
            BombSprite.Transform.SetScale(pop);
            LineblastSprite.Transform.SetScale(pop);
        }
        else
        {
            Transform.LocalPosition = Vector3.Lerp(start, end, ColorBombFishMovementCurve.Evaluate(t));
            // The vector leads from the star back to the twister. With the twister at (1, 1) and
            // the star at (4, 5) it is (-3, -4), which gives a ribbon 5 long.
            Beam.Span(start - Transform.LocalPosition, tick);
        }

        if (tick == flight.EndTick)
            Land();
    }

    /// <summary>Where the twister that sends the beam is, or was last seen.</summary>
    private Vector3 FindColorBomb(in BrinmoVisualAction flight)
    {
        // The tag is checked as well, so that an ID which now belongs to another kind of piece
        // isn't followed. The last known place serves instead.
        if (EntityViews.FindEntity(flight.Payload) is { BindingTag: SwitcherTags.ColorBombPiece } twister)
            cachedStartPos = twister.Transform.LocalPosition;
        return cachedStartPos;
    }

    private void TakeOff(Vector3 start, Vector3 end, bool asFish)
    {
        (whereabouts, isFish) = (Whereabouts.Flying, asFish);
        // Height is measured from halfway between start and end: from Y 2 to Y 6 the point lies at
        // 4, give or take up to 4.
        middlePos = new Vector3(end.X + Swerve(), (start.Y + end.Y) / 2 + Swerve(), start.Z / 2);
        ShowBlade(isFish);
        FishParticles.SetActive(isFish);
        Beam.SceneObject.SetActive(!isFish);
        // Comes after the parts are chosen, so that the view doesn't appear with those of the
        // other form.
        SceneObject.SetActive(true);
        if (isFish)
            services.Audio.TriggerEvent(LuvraEventsEnums.G_Com_Missile_Start_Play, Hat);
        else
            Beam.Ignite(EntityID);
    }

    /// <summary>
    /// Places the blade on a quadratic Bezier curve from `start` to `end`, pulled towards
    /// `middlePos`. Halfway along, the position is a quarter start, half middle and a quarter end.
    /// </summary>
    private void Arc(Vector3 start, Vector3 end, float t)
    {
        var (leaving, arriving) = (Vector3.Lerp(start, middlePos, t), Vector3.Lerp(middlePos, end, t));
        float scale = ScaleCurve.Evaluate(t);
        Transform.LocalPosition = Vector3.Lerp(leaving, arriving, TravelCurve.Evaluate(t));
        Transform.SetScale(scale);

        // Only the last blend is moved ahead, so this difference runs along the line from
        // `leaving` to `arriving`, which is the curve's tangent at `t`.
        var ahead = Vector3.Lerp(leaving, arriving, TravelCurve.Evaluate(t + LookAhead)) - Transform.LocalPosition;
        float turn = MathUtil.DeltaAngle(StartHeading, MathF.Atan2(ahead.Y, ahead.X) * MathUtil.RadToDeg);
        // Eases from 125 degrees to the true heading over the first 0.15 of the flight. For a
        // heading of 90 the turn is -35, and the body ends at 125 - 35 = 90.
        Body.SetAngle(StartHeading + turn * StartRotationCurve.Evaluate(t));

        // The swelling stands for height. At scale 1.7 it is 0.7, which puts the shadow at (-0.7,
        // -1.05) with a local scale of 0.3. Below scale 1 it is clamped to 0 and the shadow stays
        // right under the blade.
        float height = MathUtil.Clamp01(scale - 1);
        Shadow.Transform.LocalPosition = new Vector3(-height, -1.5f * height, 0);
        Shadow.Transform.SetScale(2 - scale);

        // The mark keeps its size and its cell while its parent swells and flies.
        Target.Transform.LocalPosition = (end - Transform.LocalPosition) / scale;
        Target.Transform.SetScale(1 / scale);
    }

    private void Land()
    {
        // Set before anything else, so that neither `OnUpdate` nor `OnDisable` ends the same
        // flight again.
        whereabouts = Whereabouts.Landed;
        Effect.Play(isFish ? BladeEffects.Strike : TwisterEffects.BeamLanding, Transform.Position);
        if (isFish)
            services.Audio.TriggerEvent(LuvraEventsEnums.G_Com_Missile_End_Stop, Hat);
        // An empty blade has no cargo sound, so the null skips this.
        if ((isFish ? CargoSound() : LuvraEventsEnums.G_Com_Color_Bomb_Piece_Pop_Play) is { } sound)
            services.Audio.TriggerEvent(sound);

        ShowBlade(false);
        Beam.Quench();
        Release(LingerTime);
    }

    /// <summary>
    /// Leaves `FishParticles` alone, so that after a landing the trail can fade out during
    /// `LingerTime`.
    /// </summary>
    private void ShowBlade(bool shown)
    {
        Hat.SetActive(shown);
        Body.SceneObject.SetActive(shown);
        Shadow.SetActive(shown);
        Target.SetActive(shown);
    }
}
