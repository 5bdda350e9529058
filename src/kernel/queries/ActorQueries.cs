using Vasklo.Collections;

namespace Vasklo;

/// <summary>Finds actors by their tag or by the cell they stand in.</summary>
public static class ActorQueries
{
    private static readonly ushort InsertWord = TransactionCmd.Insert.Word;
    private static readonly ushort RemoveWord = TransactionCmd.Remove.Word;

    extension(EventScheduler scheduler)
    {
        public TaggedActors ActorsWithTag(int tag, int mask = TagQuery.Exact)
        {
            OrderedPairs<int, ActorId> index = scheduler.ActorContainer.SystemActorIndex;
            index.FindMaskedRange(tag, mask, out PairRange range);
            return new TaggedActors(index, range);
        }

        public ActorId QueryFirstActorWithBindingTag(int tag, int mask = TagQuery.Exact)
        {
            scheduler.QueryFirstActorWithBindingTag(tag, mask, out ActorId first, out _);
            return first;
        }

        public bool QueryFirstActorWithBindingTag(int tag, int mask, out ActorId actor, out TaggedActors rest)
        {
            rest = scheduler.ActorsWithTag(tag, mask);
            return rest.QueryNextActorWithBindingTag(out actor);
        }

        public bool AllowActorBindingTag(ActorId actor, int bindingTag, int bindingMask) =>
            scheduler.AllowActorBindingTag(actor, new MaskedTag(bindingTag, bindingMask));

        public bool AllowActorBindingTag<TQuery>(ActorId actor, TQuery query)
            where TQuery : ITagQuery => query.Allows(scheduler.GetBindingTag(actor));

        public bool FindActorAtTick(byte4 position, int tick, out ActorId actor) =>
            scheduler.FindActorAtTick(position, tick, out actor, default(MaskedTag));

        public bool FindActorAtTick(byte4 position, int tick, out ActorId actor, int bindingTag, int bindingMask) =>
            scheduler.FindActorAtTick(position, tick, out actor, new MaskedTag(bindingTag, bindingMask));

        /// <summary>
        /// Finds the accepted actor that entered a cell last and has not left it by a tick. The board asks this of
        /// every cell at every step, mostly of cells that have not changed, so the answer is remembered.
        /// </summary>
        public bool FindActorAtTick(byte4 position, int tick, out ActorId actor, TagQuery query)
        {
            GridTransactions grid = scheduler.GridTransactions;
            ref OccupantMemo memo = ref grid.Recall(position, tick, query, out bool holds);
            if (holds)
            {
                actor = memo.Actor;
                return actor.IsValid;
            }

            ReadOnlySpan<TransactionData> all = grid.GetCell(position);
            ReadOnlySpan<TransactionData> cell = UpTo(all, tick);
            bool found = scheduler.FindActorIn(cell, out actor, query);
            if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref memo))
            {
                int from = cell.Length > 0 ? cell[^1].Tick : int.MinValue;
                int until = cell.Length < all.Length ? all[cell.Length].Tick : int.MaxValue;
                grid.Remember(ref memo, query, from, until, actor);
            }

            return found;
        }

        /// <summary>
        /// Looks up every cell of a layer's rectangle, from its corner row by row, as <see cref="FindActorAtTick(EventScheduler, byte4, int, out ActorId, TagQuery)"/>
        /// would one at a time. An empty cell gets none.
        /// </summary>
        public void FindActorsAtTick(
            byte4 corner,
            int width,
            int height,
            int tick,
            TagQuery query,
            Span<ActorId> actors
        )
        {
            GridTransactions grid = scheduler.GridTransactions;
            int i = 0;
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++, i++)
                {
                    var position = new byte4(corner.x + x, corner.y + y, corner.z, corner.w);
                    bool near = GridTransactions.IsNear(position);
                    if (!near || !grid.Recalls(GridTransactions.NearIndex(position), tick, query, out actors[i]))
                        scheduler.FindActorAtTick(position, tick, out actors[i], query);
                }
            }
        }

        /// <summary>Finds the accepted actor that entered a cell last and has not left it by a tick.</summary>
        public bool FindActorAtTick<TQuery>(byte4 position, int tick, out ActorId actor, TQuery query)
            where TQuery : ITagQuery
        {
            ReadOnlySpan<TransactionData> cell = UpTo(scheduler.GridTransactions.GetCell(position), tick);
            return scheduler.FindActorIn(cell, out actor, query);
        }

        private bool FindActorIn<TQuery>(ReadOnlySpan<TransactionData> cell, out ActorId actor, TQuery query)
            where TQuery : ITagQuery
        {
            for (int i = cell.Length - 1; i >= 0; i--)
            {
                TransactionRef entry = cell[i].TransactionRef;
                if (entry.Cmd.Word != InsertWord)
                    continue;

                actor = entry.ActorId;
                if (!HasLeft(actor, cell[(i + 1)..]) && scheduler.AllowActorBindingTag(actor, query))
                    return true;
            }

            actor = default;
            return false;
        }

        /// <summary>Whether any actor is due to enter a cell later than a tick, even one that only passes through.</summary>
        public bool IsEnteredAfter(byte4 position, int tick)
        {
            ReadOnlySpan<TransactionData> cell = scheduler.GridTransactions.GetCell(position);
            foreach (TransactionData entry in cell[UpTo(cell, tick).Length..])
            {
                if (entry.TransactionRef.Cmd == TransactionCmd.Insert)
                    return true;
            }
            return false;
        }
    }

    public static bool QueryNextActorWithBindingTag(this ref TaggedActors rest, out ActorId actor)
    {
        actor = rest.MoveNext() ? rest.Current : default;
        return actor;
    }

    /// <summary>Whether the next thing that an actor does in a cell is to leave it.</summary>
    private static bool HasLeft(ActorId actor, ReadOnlySpan<TransactionData> later)
    {
        foreach (ref readonly TransactionData entry in later)
        {
            if (entry.TransactionRef.ActorId != actor)
                continue;

            ushort word = entry.TransactionRef.Cmd.Word;
            if (word == RemoveWord)
                return true;
            if (word == InsertWord)
                break;
        }
        return false;
    }

    /// <summary>The entries of a cell, which are in tick order, as far as a tick. Few lie ahead of the ticks asked about.</summary>
    private static ReadOnlySpan<TransactionData> UpTo(ReadOnlySpan<TransactionData> cell, int tick)
    {
        int end = cell.Length;
        while (end > 0 && cell[end - 1].TransactionRef.Tick > tick)
            end--;

        return cell[..end];
    }
}
