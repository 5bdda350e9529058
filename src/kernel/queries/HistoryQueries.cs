/*
 * Answers questions about recorded transactions by two routes. A transaction id indexes the
 * container's columns (Descs, Actors, Positions, Payloads), which share one index. An actor id
 * first leads to that actor's history, and the ids found there then index the same columns. Some
 * queries build a TransactionIterator for the call, and the others ask the ActorHistory directly.
 * An iterator that a caller keeps stays bounded by the record as it was when made, so call History
 * again to see later transactions.
 */
namespace Vasklo;

/// <summary>
/// Reads an actor's state back from its transactions. A query without a tick sees all that has been recorded, the
/// future included.
/// </summary>
public static class HistoryQueries
{
    extension(EventScheduler scheduler)
    {
        public Transaction GetTransaction(TransactionId id) => scheduler.Transactions[id];

        public TransactionDesc GetTransactionDesc(TransactionId id) => scheduler.Transactions.Descs[id.IntValue];

        public TransactionActors GetTransactionActors(TransactionId id) => scheduler.Transactions.Actors[id.IntValue];

        public byte4 GetTransactionPosition(TransactionId id) => scheduler.Transactions.Positions[id.IntValue];

        public int GetTransactionPayload(TransactionId id) => scheduler.Transactions.Payloads[id.IntValue];

        public TransactionIterator History(ActorId actor) =>
            new(scheduler.ActorContainer.History(actor), scheduler.Transactions);

        public TransactionIterator.Enumerator History(ActorId actor, TransactionCmd cmd) =>
            scheduler.History(actor).Of(cmd);

        // Returns true for an actor without transactions too; that case shows as a Length of 0. An
        // invalid actor id throws.
        public bool FindActorTransactionRange(ActorId actor, out TransactionIterator history)
        {
            InvalidActorIdException.ThrowIfInvalid(actor);
            history = scheduler.History(actor);
            return true;
        }

        // Searches the actor's ids one by one, so the cost grows with the length of its history.
        public bool ContainsActorTransaction(ActorId actor, TransactionId id) => scheduler.History(actor).Contains(id);

        public bool HasTransaction(ActorId actor, TransactionCmd cmd) =>
            scheduler.ActorContainer.History(actor).Of(cmd).Length > 0;

        /// <summary>Whether the actor ends up on the grid. If it has left, the position is the last it entered.</summary>
        public bool QueryActorPosition(ActorId actor, out byte4 position)
        {
            bool onGrid = scheduler
                .ActorContainer.History(actor)
                .LatestPlacement(scheduler.Transactions, out var entered);
            // Without an entry there is no id to index with, so the position is zero. Only the
            // returned value tells whether the actor is on the grid.
            position = entered ? scheduler.Transactions.Positions[entered.IntValue] : byte4.zero;
            return onGrid;
        }

        // The tick is inclusive, and int.MaxValue gives the same answer as the overload without a
        // tick.
        public bool QueryActorPosition(ActorId actor, int tick, out byte4 position) =>
            scheduler.History(actor).QueryPosition(tick, out position);

        // First means the lowest tick, not the first recorded. For transactions recorded at ticks
        // 5, 3 and 3, the third is returned. Without a match the id is the default one.
        public TransactionId QueryFirstActorTransaction(ActorId actor, TransactionCmd cmd) =>
            scheduler.History(actor).QueryFirst(cmd);

        public TransactionId QueryLastActorTransaction(ActorId actor, TransactionCmd cmd) =>
            scheduler.ActorContainer.History(actor).LatestOf(cmd, scheduler.Transactions.Descs);

        // The type is the high byte of the command, so type 3 covers commands 0x0300 to 0x03FF.
        public TransactionId QueryLastActorTransactionOfType(ActorId actor, byte type) =>
            scheduler.History(actor).QueryLastOfType(type);

        public bool TryGetFirst(ActorId actor, TransactionCmd cmd, out Transaction transaction) =>
            scheduler.TryGet(scheduler.QueryFirstActorTransaction(actor, cmd), out transaction);

        public bool TryGetLast(ActorId actor, TransactionCmd cmd, out Transaction transaction) =>
            scheduler.TryGet(scheduler.QueryLastActorTransaction(actor, cmd), out transaction);

        public int QueryActorTransactionCount(ActorId actor, TransactionCmd cmd) =>
            scheduler.History(actor).QueryCount(cmd);

        // With transactions at ticks 2, 5 and 9, a tick of 5 counts two.
        public int QueryActorTransactionCountUntilTick(ActorId actor, TransactionCmd cmd, int tick) =>
            scheduler.History(actor).QueryCount(cmd, tick);

        /// <summary>The sum of the payloads of the actor's transactions of one command.</summary>
        public int QueryActorTransactionSum(ActorId actor, TransactionCmd cmd) =>
            scheduler.History(actor).QuerySum(cmd);

        private TransactionContainer Transactions => scheduler.ActorContainer.TransactionContainer;

        private bool TryGet(TransactionId id, out Transaction transaction)
        {
            // An id converts to false when a query found nothing. Testing it first keeps such an
            // id from being used as an index.
            transaction = id ? scheduler.Transactions[id] : default;
            return id;
        }
    }
}
