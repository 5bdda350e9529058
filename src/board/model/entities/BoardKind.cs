namespace Pellum.Board;

/// <summary>How a kind answers one command. It gets a copy of its record: only transactions change an actor.</summary>
public delegate void Reaction<TView>(EventScheduler scheduler, in ActivationInfo activation, TView view);

/// <summary>A step that may change an actor's record, at the start of a run or at its end.</summary>
public delegate void RecordStep<TView>(EventScheduler scheduler, ActorId actor, ref TView view);

/// <summary>
/// The life that every piece, power-up, blocker and floor element leads. A run builds one actor per view from its
/// stored record and stands it in its cell; the actor reacts to commands; at the end its history is folded into its
/// record, and the record is stored for the next turn. A kind supplies only the steps that are its own.
/// </summary>
public static class BoardKind
{
    /// <summary>The tick at which the board is set up, just before anything can happen on it.</summary>
    public const int SetupTick = -1;

    /// <param name="onActivate">The kind's rules.</param>
    /// <param name="onComplete">Folds whatever the kind counts; the position is already folded.</param>
    /// <param name="onStart">Runs for each actor once it stands in its cell.</param>
    /// <param name="layer">The layer that the kind always lies on, whatever its record says.</param>
    public static SystemDefinition Define<TView>(
        Reaction<TView> onActivate,
        RecordStep<TView>? onComplete = null,
        RecordStep<TView>? onStart = null,
        GridLayers? layer = null
    )
        where TView : struct, IActor
    {
        return new SystemDefinition(Activate)
        {
            OnStart = Start,
            OnComplete = Complete,
            OnStop = SharedStopCall,
        };

        void Start(EventScheduler scheduler, int tag)
        {
            foreach (var (entity, vId) in EntityManager.GetCachedEntitiesForSystem(tag))
            {
                var actor = Restore(scheduler, tag, vId, layer);
                if (onStart is not null)
                {
                    var view = scheduler.View<TView>(actor);
                    onStart(scheduler, actor, ref view);
                    scheduler[actor] = view.Actor;
                }

                // A second run of the turn makes the same actors again, but by then a view may show another one.
                if (EntityManager.IsStartRound)
                    entity.EntityID = actor.IntValue;
            }
        }

        void Activate(
            EventScheduler scheduler,
            ref Actor record,
            in Activation activation,
            ref ActivationResult result
        ) => onActivate(scheduler, new ActivationInfo(scheduler, activation, ref result), record.ToActor<TView>());

        void Complete(EventScheduler scheduler, ref Actor record, ActorId actor)
        {
            var position = SwitcherQuery.EvaluteCurrentPosition(scheduler, actor);
            record[SwitcherBaseExtensions.PositionSlot] = MathUtility.Pack(position);
            if (onComplete is null)
                return;

            var view = record.ToActor<TView>();
            onComplete(scheduler, actor, ref view);
            record = view.Actor;
        }
    }

    /// <summary>A kind that stands in its cell and answers no command.</summary>
    public static SystemDefinition DefineInert(GridLayers? layer = null) =>
        Define(static (EventScheduler _, in ActivationInfo _, SwitcherBase _) => { }, layer: layer);

    /// <summary>The activate function of a system whose actors do nothing by themselves.</summary>
    public static void Ignore(
        EventScheduler scheduler,
        ref Actor record,
        in Activation activation,
        ref ActivationResult result
    ) { }

    /// <summary>Stores the final record of every view of a tag for the next turn, unless the run was abandoned.</summary>
    public static void SharedStopCall(EventScheduler scheduler, int tag)
    {
        if (EntityManager.VaskloAbort)
            return;

        foreach (var entity in EntityManager.GetEntitiesForSystem(tag))
        {
            if ((uint)entity.EntityID < scheduler.TotalActorCount)
                EntityManager.DataManager.DataContainers[entity.VId] = scheduler[new ActorId(entity.EntityID)];
        }
    }

    private static ActorId Restore(EventScheduler scheduler, int tag, int vId, GridLayers? layer)
    {
        var record = EntityManager.DataManager.CachedContainer[vId];
        record.BindingTag = tag;
        var position = new SwitcherBase(record).GetPosition();
        var actor = scheduler.AddActor(record);
        scheduler.Schedule(actor, TransactionCmd.Insert, SetupTick, layer is { } z ? position.OnLayer(z) : position);
        return actor;
    }
}
