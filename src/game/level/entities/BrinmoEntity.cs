using System.Runtime.InteropServices;
using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>A view: it is bound to one actor of the current run, and plays what the run recorded for that actor.</summary>
public abstract class BrinmoEntity : Component, IBoardEntity, IPooledView
{
    public const int Unbound = -1;

    private PooledViewFactory? viewFactory;

    /// <inheritdoc/>
    public int VId { get; internal set; } = Unbound;

    /// <inheritdoc/>
    public int EntityID
    {
        get;
        set
        {
            field = value;
            EntityViews.AddEntity(this);
        }
    } = Unbound;

    /// <summary>Its actions of the current turn, in playing order. Sized for a busy turn, so that it need not grow in one.</summary>
    public List<BrinmoVisualAction> VisualActions { get; } = new(capacity: 64);

    /// <summary>A child that marks the point which <see cref="GetPosition"/> reports.</summary>
    public Transform? HitTransform { get; init; }

    public SwitcherTags BindingTag => (SwitcherTags)GetBinding();

    /// <summary>Its actor as the last finished turn left it, and as the next will start it.</summary>
    public ref Actor Record => ref CollectionsMarshal.AsSpan(EntityManager.DataManager.DataContainers)[VId];

    public abstract int GetBinding();

    /// <summary>Plays one tick of an action: its first, and for a sequence every other up to its last.</summary>
    public abstract void InvokeVisualAction(in BrinmoVisualAction action, int currentTick);

    /// <summary>May add to <see cref="VisualActions"/>, once they are known and before any is played.</summary>
    public virtual void PostProcessVisualEvents() { }

    /// <summary>Begins a life: the view gets a blank record and joins the views of its tag.</summary>
    public virtual void InitiatlizeView(PooledViewFactory factory)
    {
        viewFactory = factory;
        VId = EntityManager.DataManager.Add(new Actor(GetBinding()));
        VisualActions.Clear();
        InitializedDataCorrection();
        RegisterToSystem();
    }

    public void RegisterToSystem() => EntityManager.AddEntityToSystem(this, GetBinding());

    public void UnregisterFromSystem() => EntityManager.RemoveEntityFromSystem(this, GetBinding());

    /// <summary>Goes back to its pool at once, without hiding.</summary>
    public void Release() => Factory?.ReleaseEntity(this);

    /// <summary>Hides and goes back to its pool after a delay, at the latest when the turn ends.</summary>
    public void Release(float delay) => Factory?.ReleaseEntity(this, delay);

    public virtual Vector3 GetPosition() => Transform.LocalPosition + (HitTransform?.LocalPosition ?? Vector3.Zero);

    /// <summary>Returns to its resting look, for a view that is put on the board with no action to announce it.</summary>
    public virtual void VisualReset() { }

    public bool CompareBindingTag(int otherTag, int mask) => otherTag == (GetBinding() & mask);

    /// <summary>May fill in the blank <see cref="Record"/> of a new life.</summary>
    protected virtual void InitializedDataCorrection() { }

    protected override void OnDestroy()
    {
        EntityViews.RemoveEntity(this);
        UnregisterFromSystem();
    }

    private PooledViewFactory? Factory
    {
        get
        {
            if (viewFactory is null)
                Log.Error(
                    $"You´re trying to release a BrinmoEntity which has not been created trough the ViewFactory! Name: {Name}"
                );
            return viewFactory;
        }
    }
}
