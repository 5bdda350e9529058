/*
 * Writes to the record on behalf of systems. Schedule, Activate and Invoke share two steps: Store
 * appends the transaction and enters its id in the actor's history, and FileUnderEvent adds it to
 * the open event, if there is one. Activate also queues a wake-up, while Invoke runs the actor's
 * system between the two steps. AddActor remembers the new actor in AddedActorId, which Schedule
 * reads to set its flags.
 */
namespace Vasklo;

/// <summary>How systems change the simulation: by adding actors and recording transactions on them.</summary>
public static class EventSchedulerExtensions
{
    extension(EventScheduler scheduler)
    {
        /// <summary>Records a transaction in an actor's history.</summary>
        public TransactionId Schedule(
            ActorId actor,
            TransactionCmd cmd,
            int tick,
            byte4 pos = default,
            ActorId instigator = default,
            ActorId target = default,
            int payload = 0,
            bool isMeta = false
        ) => scheduler.Schedule(new SchedulingArgs(actor, cmd, tick, pos, instigator, target, payload, isMeta));

        public TransactionId Schedule(in SchedulingArgs args)
        {
            TransactionFlags flags = scheduler.FlagsFor(args) | AddedFlags(args, scheduler.AddedActorId);
            TransactionData entry = scheduler.Store(args, flags);
            scheduler.FileUnderEvent(args, flags, entry);
            if (args.Cmd.IsGrid)
                scheduler.GridTransactions.AddGridTransaction(entry);

            return entry.TransactionId;
        }

        /// <summary>Records a transaction and has the actor's system handle it when its tick comes.</summary>
        public TransactionId Activate(
            ActorId actor,
            TransactionCmd cmd,
            int tick,
            byte4 pos = default,
            ActorId instigator = default,
            ActorId target = default,
            int payload = 0
        )
        {
            TransactionId id = scheduler.Schedule(actor, cmd, tick, pos, instigator, target, payload);
            // Stamped with the current generation, so UpdateActivations need not look for the
            // transaction unless a re-execution comes in between.
            scheduler.Activations.AddActivation(new Activation(scheduler.CurrentGeneration, tick, actor, id));
            return id;
        }

        /// <summary>
        /// Records a transaction and has the actor's system handle it now, as part of the caller's event. A grid
        /// command sent this way is only a message: it does not enter the grid.
        /// </summary>
        public TransactionId Invoke(
            ActorId actor,
            TransactionCmd cmd,
            int tick,
            byte4 pos = default,
            ActorId instigator = default,
            ActorId target = default,
            int payload = 0
        )
        {
            var args = new SchedulingArgs(actor, cmd, tick, pos, instigator, target, payload, IsMeta: true);
            TransactionFlags flags = scheduler.FlagsFor(args);
            // Stored before the system runs, because the activation carries the transaction's id
            // and the system can then find the message in the actor's history.
            TransactionData entry = scheduler.Store(args, flags);

            // While the count is above zero, BeginActivationScope and EndActivationScope leave the
            // caller's scope alone, so what the system records joins the caller's event. It is a
            // count because an invoked system may invoke another: 1, 2, 1, 0. Clear resets it if
            // an exception skips the decrement.
            scheduler.InvokeScope++;
            scheduler.InvokeActivation(new Activation(scheduler.CurrentGeneration, entry.TransactionRef), out _);
            scheduler.InvokeScope--;

            // In the event's bucket the message comes after what the system recorded, although its
            // id was given out earlier. The event's hash is unaffected, as its terms are combined
            // by XOR.
            scheduler.FileUnderEvent(args, flags, entry);
            return entry.TransactionId;
        }

        /// <summary>Adds an actor whose properties are all zero.</summary>
        public ActorId AddActor(int bindingTag) => scheduler.AddActor(new Actor(bindingTag));

        public ActorId AddActor(int bindingTag, out Actor actor) => scheduler.AddActor(actor = new Actor(bindingTag));

        /// <summary>Adds a finished record, bound to the system of its tag.</summary>
        public ActorId AddActor(in Actor actor)
        {
            ActorId id = scheduler.ActorContainer.AddActor(actor);
            // Outside a scope, as when an actor is added before any event is open, the actor
            // belongs to no event.
            if (scheduler.ActivationScope.IsValid)
                scheduler.ActorContainer.EventActorArray.AddToBucket(scheduler.ActivationScope.EventId.IntValue, id);

            // Only the latest actor is remembered. After adding A and then B, a transaction
            // scheduled on B is flagged as AddedActor, but one on A is not.
            return scheduler.AddedActorId = id;
        }

        public EventId AddEvent(ActorId actor, int tick) => scheduler.ActorContainer.AddEvent(actor, tick);

        public int GetEventTick(EventId eventId) => scheduler.ActorContainer.Events[eventId.IntValue];

        // Works only until RecordEvent moves the deferred activations to the queue; those already
        // queued stay there.
        public void ClearDeferred() => scheduler.Deferred.Clear();

        private TransactionFlags FlagsFor(in SchedulingArgs args) =>
            FlagIf(scheduler.ActivationScope.IsValid, TransactionFlags.InScope)
            | FlagIf(args.IsMeta, TransactionFlags.Meta);

        private TransactionData Store(in SchedulingArgs args, TransactionFlags flags)
        {
            // Checked before anything is written, so a bad id leaves no transaction that is
            // missing from every history.
            InvalidActorIdException.ThrowIfInvalid(args.Actor);
            ActorContainer store = scheduler.ActorContainer;
            var desc = new TransactionDesc(args.Tick, args.Cmd, flags);
            TransactionId id = store.TransactionContainer.Add(
                desc,
                args.Pos,
                new TransactionActors(args.Instigator, args.Target),
                args.Payload
            );
            // Actor queries start from the history, so a transaction that was only in the
            // container would be invisible to them.
            store.History(args.Actor).Add(desc, id);
            return new TransactionData(args.Pos, new TransactionRef(args.Tick, args.Cmd, args.Actor, id));
        }

        private void FileUnderEvent(in SchedulingArgs args, TransactionFlags flags, in TransactionData entry)
        {
            // Taken by reference because Include changes the struct; a copy would lose the hash
            // and the tick range.
            ref ActivationResult scope = ref scheduler.ActivationScope;
            if (!scope.IsValid)
                return;

            // Without this, EndActivationScope would return the default result and the event would
            // not be recorded.
            scheduler.EventScheduled = true;
            scope.Include(flags, entry, new TransactionActors(args.Instigator, args.Target), args.Payload);
            scheduler.ActorContainer.EventTransactionArray.AddToBucket(scope.EventId.IntValue, entry);
        }
    }

    /// <summary>
    /// Marks where the actor added last appears. ActivationResult leaves an AddedActor's id out of
    /// its actor term, so that term is the same whichever id the new actor received.
    /// </summary>
    private static TransactionFlags AddedFlags(in SchedulingArgs args, ActorId added) =>
        FlagIf(args.Actor == added, TransactionFlags.AddedActor)
        | FlagIf(args.Instigator == added, TransactionFlags.AddedInstigator)
        | FlagIf(args.Target == added, TransactionFlags.AddedTarget);

    private static TransactionFlags FlagIf(bool condition, TransactionFlags flag) =>
        condition ? flag : TransactionFlags.None;
}
