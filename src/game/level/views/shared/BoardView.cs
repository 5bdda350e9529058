using Pellum.Board;

namespace Pellum.Level;

/// <summary>What the views of all items share: their services, their effects, their falls and their end.</summary>
public abstract class BoardView(SwitcherTags tag) : SwitcherItem(tag)
{
    private const float ReleaseDelay = 0.1f;

    /// <summary>From <see cref="Retire"/> until its next life.</summary>
    public bool IsDead { get; private set; }

    [Inject]
    protected ViewServices Services { get; private set; } = null!;

    /// <summary>A life may be the first of this view or follow any other, so it starts by putting the looks back.</summary>
    public override void InitiatlizeView(PooledViewFactory factory)
    {
        base.InitiatlizeView(factory);
        IsDead = false;
        VisualReset();
    }

    public override void VisualReset()
    {
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.PellumGame);

    protected void Sound(LuvraEventsEnums audioEvent) => Services.Audio.TriggerEvent(audioEvent);

    /// <summary>Plays an effect where the view stands. It must have been pooled: see <see cref="Effect.Pool"/>.</summary>
    protected SceneObject? Show(Template? effect, float seconds = Effect.Lifetime) =>
        Effect.Play(effect, Transform.Position, seconds);

    protected void Jostle(Wiggler.ForceSetting force) => Services.Wiggler.Wiggle(Transform.Position.XY(), force);

    /// <summary>Plays a tick of a continuous movement. The view keeps its depth.</summary>
    protected void Follow(in BrinmoVisualAction movement, int tick)
    {
        float depth = Transform.LocalPosition.Z;
        GameSharedVisualActions.Move(Transform, movement, tick, Services.Settings.SwitcherMoveCurve);
        Transform.SetDepth(depth);
    }

    /// <summary>Ends its life: it goes back to its pool in a moment.</summary>
    protected void Retire(bool hide = true, float delay = ReleaseDelay)
    {
        IsDead = true;
        if (hide)
            SceneObject.SetActive(false);
        Release(delay);
    }

    /// <summary>Lets the next turn move an actor that has no record but the blank one of a new view.</summary>
    protected void MarkMovable()
    {
        var piece = new SwitcherPiece(Record);
        piece.SetMovable(true);
        Record = piece.Actor;
    }
}
