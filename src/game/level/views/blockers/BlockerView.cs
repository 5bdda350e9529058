using Pellum.Board;
using Visuals = Pellum.Board.GameSharedVisualActionTypes;

namespace Pellum.Level;

/// <summary>
/// The shape of every blocker's view: it sorts actions into hits, death and the rest, follows its own falls, and once it
/// has retired takes no more hits, moves or deaths.
/// </summary>
public abstract class BlockerView(SwitcherTags tag) : BoardView(tag)
{
    /// <summary>How it reels after each hit, if it does.</summary>
    public Recoil? Recoil { get; init; }

    /// <summary>Plays the <see cref="BlockerClips"/> on its body, if it has one.</summary>
    public ClipPlayer? Motion { get; init; }

    /// <summary>Whether any action brings a hidden view into sight.</summary>
    protected virtual bool Reactivates => true;

    /// <summary>Whether a blast's death is the same to it as any other, so that <see cref="OnDeath"/> takes both.</summary>
    protected virtual bool DiesOfBlasts => false;

    public override void VisualReset()
    {
        base.VisualReset();
        Recoil?.Rest();
        Motion?.Stop();
    }

    public sealed override void InvokeVisualAction(in BrinmoVisualAction action, int currentTick)
    {
        if (IsDead)
        {
            OnAftermath(action);
            return;
        }
        if (Reactivates)
            SceneObject.SetActive(true);

        switch (action.VisualIndex)
        {
            case Visuals.CommonSwitcherPiece.Spawn:
                OnSpawn(action, currentTick);
                break;
            case Visuals.Blocker.Damage:
                OnHit(action);
                break;
            case Visuals.Blocker.DamageVisual:
                OnReel(action, currentTick);
                break;
            case Visuals.CommonSwitcherPiece.Dead:
                OnDeath(action, currentTick);
                break;
            case Visuals.CommonSwitcherPiece.BlastDead when DiesOfBlasts:
                OnDeath(action, currentTick);
                break;
            case Visuals.CommonSwitcherPiece.BlastDead:
                OnBlastDeath(action, currentTick);
                break;
            case Visuals.SwitcherPiece.ContinousMovement:
                Follow(action, currentTick);
                break;
            default:
                OnAction(action, currentTick);
                break;
        }
    }

    /// <summary>By default it appears in the action's last cell, at the depth that it has.</summary>
    protected virtual void OnSpawn(in BrinmoVisualAction spawn, int tick)
    {
        PlaceAt(spawn.EndPos);
        SceneObject.SetActive(true);
        VisualReset();
    }

    protected virtual void OnHit(in BrinmoVisualAction hit) { }

    /// <summary>Each tick of the half second after a hit.</summary>
    protected virtual void OnReel(in BrinmoVisualAction reel, int tick) => Recoil?.Play(reel, tick);

    /// <summary>Ends in <see cref="BoardView.Retire"/>.</summary>
    protected virtual void OnDeath(in BrinmoVisualAction death, int tick) => Retire();

    protected virtual void OnBlastDeath(in BrinmoVisualAction death, int tick) { }

    /// <summary>Any action that has no hook of its own.</summary>
    protected virtual void OnAction(in BrinmoVisualAction action, int tick) { }

    /// <summary>Any action that comes between its death and its release.</summary>
    protected virtual void OnAftermath(in BrinmoVisualAction action) { }

    protected void Play(Clip clip) => Motion?.Play(clip.Name, loop: false);

    /// <summary>Retires in plain view, swelling and bursting in the moment that it has left.</summary>
    protected void Burst()
    {
        Play(BlockerClips.Burst);
        Retire(hide: false);
    }
}
