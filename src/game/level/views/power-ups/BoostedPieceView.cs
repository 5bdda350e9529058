using Pellum.Board;
using Pellum.Shared;
using static Pellum.Board.GameSharedVisualActionTypes.BoosterSwitcherPiece;
using static Pellum.Board.GameSharedVisualActionTypes.CommonSwitcherPiece;
using static Pellum.Board.GameSharedVisualActionTypes.SwitcherPiece;

namespace Pellum.Level;

/// <summary>
/// A power-up of any kind. Its death often comes before its blast, so it goes on playing actions while it is hidden; and
/// it may lead a pair, so it can show its partner's blast as well as its own.
/// </summary>
public sealed partial class BoostedPieceView(SwitcherTags tag) : BoardView(tag)
{
    private const float VFX_DURATION = 3;
    private const float WiggleWeight = 0.5f;
    private const float CascadeScale = 1.1f;
    private const float CascadeThrob = 0.1f;
    private const int OrientationShift = 16;

    private HintPulse hint;

    /// <summary>The part that wiggles, with all of the resting look below it.</summary>
    public required SceneObject Visuals { get; init; }

    /// <summary>The aura, which is out while the power-up is frozen.</summary>
    public required SceneObject VfxRoot { get; init; }

    /// <summary>Plays the swap clips and the entrance.</summary>
    public required ClipPlayer Anim { get; init; }

    public required ClipPlayer Idle { get; init; }

    public required ParticleSystem AppearVFX { get; init; }

    public required PowerUpLooks Looks { get; init; }

    private bool IsVertical => ((BoostedPieceData)Data).Orientation == 0;

    public override void InitiatlizeView(PooledViewFactory factory)
    {
        base.InitiatlizeView(factory);
        GameSharedVisualActions.AddToWiggle(Services.Wiggler, Visuals.Transform, WiggleWeight);
    }

    public override void VisualReset()
    {
        base.VisualReset();
        (lastLaunchTick, crossing) = (null, 0);
        Visuals.SetActive(true);
        Looks.ShowWorking(false);
        SetFrozen(false);
        SetupVisual();
    }

    public override void SetupVisual()
    {
        Looks.Vertical?.SetActive(IsVertical);
        Looks.Horizontal?.SetActive(!IsVertical);
    }

    public override void InvokeVisualAction(in BrinmoVisualAction action, int currentTick)
    {
        switch (action.VisualIndex)
        {
            case Dead when currentTick >= action.EndTick && !IsDead:
                GameSharedVisualActions.RemoveFromWiggle(Services.Wiggler, Visuals.Transform);
                Retire();
                break;
            case Spawn when !IsDead:
                Appear(action, currentTick);
                break;
            case CascadeTrigger:
                float throb = CascadeThrob * MathF.Sin(currentTick - action.StartTick);
                Transform.SetScale(currentTick < action.EndTick ? CascadeScale + throb : 1);
                break;
            case LastBlastCoinTrigger:
                PayOut(action.Payload + PellumCashCalculator.GetCashAmount(BindingTag));
                break;
            case Frozen or NotFrozen:
                SetFrozen(action.VisualIndex == Frozen);
                break;
            case ContinousMovement:
                Follow(action, currentTick);
                break;
            default:
                PlayBlast(action, currentTick);
                PlayWindUp(action, currentTick);
                break;
        }
    }

    public override void PlaySwapAnimation(bool over) => Anim.PlaySwap(over);

    public override void HintHighlightUpdate(float deltaTime) => hint.Advance(Transform, deltaTime);

    public override void StopHintEffect(Vector3 startPos) => Transform.SetScale(1);

    protected override void InitializedDataCorrection() => MarkMovable();

    protected override void OnCreate()
    {
        base.OnCreate();
        PoolBlasts();
    }

    /// <summary>It stays hidden while the pieces that make it fly in, and springs out on the last tick.</summary>
    private void Appear(in BrinmoVisualAction spawn, int tick)
    {
        if (tick == spawn.StartTick)
        {
            // One that a spawner drew carries only its tag, and fires the column.
            bool wasDrawn = spawn.Payload == GetBinding();
            ((BoostedPieceData)Data).Orientation = wasDrawn ? 0 : (byte)(spawn.Payload >> OrientationShift);
            VisualReset();
            PlaceAt(spawn.From);
            Sound(LuvraEventsEnums.G_Com_Power_Up_Created_Play);
            Jostle(Wiggler.ForceSetting.Spawn);
        }

        if (tick < spawn.EndTick)
            return;

        SceneObject.SetActive(true);
        Anim.Play(PowerUpClips.Entrance.Name);
        AppearVFX.Play();
    }

    private void SetFrozen(bool frozen)
    {
        VfxRoot.SetActive(!frozen);
        Idle.Speed = frozen ? 0 : 1;
    }

    private void PayOut(int coins)
    {
        for (int i = 0; i < coins; i++)
            Services.PayCoin(Transform.Position);
    }
}
