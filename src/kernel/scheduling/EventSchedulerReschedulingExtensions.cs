using System.Runtime.InteropServices;
using Vasklo.Collections;

namespace Vasklo;

/// <summary>
/// Optimistic re-execution. An event may be queued for a tick that has already been run; the recorded events that it
/// could have influenced are then undone and run again, until they come out as before.
/// </summary>
internal static class EventSchedulerReschedulingExtensions
{
    private const int BeforeTheRun = -1;

    extension(EventScheduler scheduler)
    {
        /// <summary>Takes back each recorded event that starts no earlier than this one and ends after its first effect.</summary>
        public void RescheduleConflictingEvents(in ActivationResult result)
        {
            int tick = scheduler.GetEventTick(result.EventId);
            List<EventSpec> recorded = scheduler.VisualContainer.EventSpecs;

            // Walking backwards leaves the first conflict on top of the stack. The kept events stay reversed.
            recorded.Reverse();
            int kept = 0;
            for (int i = 0; i < recorded.Count; i++)
            {
                EventSpec spec = recorded[i];
                if (scheduler.GetEventTick(spec.EventId) < tick || result.MinTick >= spec.MaxTick)
                    recorded[kept++] = spec;
                else
                    scheduler.Rescheduled.Add(spec);
            }

            CollectionsMarshal.SetCount(recorded, kept);
        }

        /// <summary>Undoes the event on top of the stack and runs it again, if its cause still stands.</summary>
        public void UpdateRescheduledEvent(out ActivationResult result, out int? previousEventHash)
        {
            result = default;
            previousEventHash = null;
            if (
                !scheduler.Rescheduled.Pop(out EventSpec spec)
                || !scheduler.ContainsActorTransaction(spec.ActorId, spec.TransactionId)
            )
                return;

            previousEventHash = spec.EventHash;
            int tick = scheduler.GetEventTick(spec.EventId);
            scheduler.RemoveEvent(spec.ActorId, tick);
            scheduler.RemoveActors(spec.EventId);
            if (scheduler.FindEventVisualRange(spec.EventId, out PairRange visuals))
                scheduler.VisualContainer.EventVisualIndex.RemoveRange(visuals);

            var again = new Activation(++scheduler.CurrentGeneration, tick, spec.ActorId, spec.TransactionId);
            scheduler.InvokeActivation(again, out result);
        }

        /// <summary>Undoes the actor's first event at or after a tick, and every event it has had since.</summary>
        private void RemoveEvent(ActorId actor, int tick)
        {
            Bucket<EventId> events = scheduler.ActorContainer.ActorEventArray.GetBucket(actor.IntValue);
            int first = scheduler.FastForwardToEventTick(events, tick);
            foreach (EventId eventId in events.Span[first..])
            {
                scheduler.RemoveActors(eventId);
                scheduler.RemoveEventTransactions(eventId, tick);
            }

            events.Truncate(first);
        }

        private int FastForwardToEventTick(Bucket<EventId> events, int tick)
        {
            int index = 0;
            while (index < events.Length && scheduler.GetEventTick(events[index]) < tick)
                index++;

            return index;
        }

        private void RemoveEventTransactions(EventId eventId, int tick)
        {
            ActorContainer store = scheduler.ActorContainer;
            Bucket<TransactionData> entries = store.EventTransactionArray.GetBucket(eventId.IntValue);
            foreach (TransactionData entry in entries)
            {
                scheduler.GridTransactions.RemoveGridTransaction(entry);
                if (entry.Tick >= tick)
                    store.History(entry.ActorId).Remove(entry.Cmd, entry.TransactionId);
            }

            entries.Clear();
        }

        /// <summary>Takes the actors that an event added out of the tag index, and undoes all they did.</summary>
        private void RemoveActors(EventId eventId)
        {
            Bucket<ActorId> added = scheduler.ActorContainer.EventActorArray.GetBucket(eventId.IntValue);
            while (added.Length > 0)
            {
                ActorId actor = added[^1];
                added.RemoveAt(added.Length - 1);
                scheduler.RemoveEvent(actor, BeforeTheRun);
                scheduler.RemoveFromTagIndex(actor);
            }
        }

        private void RemoveFromTagIndex(ActorId actor)
        {
            OrderedPairs<int, ActorId> index = scheduler.ActorContainer.SystemActorIndex;
            foreach (RangeIndex place in index.FullRange)
            {
                if (index.GetData(place).Second != actor)
                    continue;

                index.RemoveIndices([place]);
                return;
            }
        }
    }
}
