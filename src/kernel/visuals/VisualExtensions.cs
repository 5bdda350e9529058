/*
 * Records visuals during a run and reads them back through the event index. Visualize files each
 * visual under the event whose scope is active. A reader takes an event from GetEventSpecs, gets
 * its range from FindEventVisualRange, and turns each place in it into a VisualId and then a
 * VisualSpec. GetLastEventTick follows that same path.
 */
using System.Runtime.InteropServices;
using Vasklo.Collections;

namespace Vasklo;

/// <summary>The simulation runs ahead of the screen: systems record visuals here, and the game reads them afterwards.</summary>
public static class VisualExtensions
{
    extension(EventScheduler scheduler)
    {
        public void Visualize(
            ActorId actor,
            int visualIndex,
            int startTick,
            int endTick,
            bool sequence = false,
            byte4 startPosition = default,
            byte4 endPosition = default,
            int payload = 0
        )
        {
            // Checked before anything is stored, so a rejected call leaves neither a visual nor an
            // index entry.
            InvalidActorIdException.ThrowIfInvalid(actor);
            scheduler.VisualContainer.AddVisualSpec(
                scheduler.ActivationScope.EventId,
                new VisualSpec(startTick, endTick, sequence, visualIndex, actor, startPosition, endPosition, payload)
            );
        }

        /// <summary>Every visual in recording order, also those of events that were undone.</summary>
        public ReadOnlySpan<VisualSpec> GetVisualSpecs() =>
            CollectionsMarshal.AsSpan(scheduler.VisualContainer.VisualSpecs);

        public ReadOnlySpan<EventSpec> GetEventSpecs() =>
            CollectionsMarshal.AsSpan(scheduler.VisualContainer.EventSpecs);

        public PairRange GetFullEventVisualRange() => scheduler.VisualContainer.EventVisualIndex.FullRange;

        // Visuals made outside any scope cannot be fetched here, since the invalid event throws;
        // GetFullEventVisualRange includes them.
        public bool FindEventVisualRange(EventId eventId, out PairRange range) =>
            eventId.IsValid
                ? scheduler.VisualContainer.EventVisualIndex.FindRange(eventId, out range)
                : throw new InvalidEventIdException();

        public PairType<EventId, VisualId> GetEventVisualPair(RangeIndex index) =>
            scheduler.VisualContainer.EventVisualIndex.GetData(index);

        public VisualId GetEventVisualId(RangeIndex index) => scheduler.GetEventVisualPair(index).Second;

        // Undoing an event takes its pairs out of the index but leaves the specs in place, so ids
        // do not shift.
        public VisualSpec GetEventVisualSpec(VisualId id) => scheduler.VisualContainer.VisualSpecs[id.IntValue];

        /// <summary>The last tick of any visual of a recorded event, or -1.</summary>
        public int GetLastEventTick()
        {
            int last = -1;
            // Going through the recorded events leaves out visuals of undone events and those made
            // outside any scope. Visuals ending at 12 and 30 give 30.
            foreach (EventSpec spec in scheduler.GetEventSpecs())
            {
                scheduler.FindEventVisualRange(spec.EventId, out PairRange visuals);
                foreach (RangeIndex index in visuals)
                    last = Math.Max(last, scheduler.GetEventVisualSpec(scheduler.GetEventVisualId(index)).EndTick);
            }

            return last;
        }
    }
}
