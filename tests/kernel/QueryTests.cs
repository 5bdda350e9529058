/*
 * Checks the scheduler's lookups by cell, by actor history and by binding tag against simple LINQ
 * queries over the same log. Record turns a random log into a scheduler with five known actors, so
 * that an entry's position in the log is also its transaction id and its payload; the expected
 * values rely on that. Ticks, cells and actors come from small sets, so the order among ties is
 * tested as much as the filtering. Lookups are mixed in between recordings, because answers must
 * not depend on when the scheduler last sorted or remembered something.
 */
using CsCheck;

namespace Vasklo.Tests;

public sealed class QueryTests
{
    /// <summary>
    /// Keeps the upper 16 bits of a tag, so 0x20000 and 0x20005 fall into one group. The constant
    /// exceeds int.MaxValue, so the cast needs unchecked.
    /// </summary>
    private const int Group = unchecked((int)0xFFFF0000);

    /// <summary>
    /// Positions here are actor ids, since Record adds the actors in this order: 2 and 3 form group
    /// 0x20000, while 0, 1 and 4 belong to groups 0x10000 and 0x30000. Reordering the array would
    /// break the expected values that name ids.
    /// </summary>
    private static readonly int[] Tags = [0x10000, 0x10001, 0x20000, 0x20005, 0x30000];

    /// <summary>
    /// Three cells share x 1 and y 5 and differ in z or w alone, so a lookup that ignored either
    /// would mix up their occupants.
    /// </summary>
    private static readonly byte4[] Cells =
    [
        new(0, 0),
        new(1, 5),
        new(1, 5, 1),
        new(1, 5, 0, 2),
        new(8, 3, -1),
        byte4.invalid,
    ];

    /// <summary>
    /// The third command has the grid type 0xFF but op 9. It is kept with its cell like an insert
    /// or a remove, yet must not change who stands there.
    /// </summary>
    private static readonly TransactionCmd[] Commands =
    [
        TransactionCmd.Insert,
        TransactionCmd.Remove,
        new(9, 0xFF),
        Toy.Hit,
        Toy.Note,
    ];

    // Hundreds of records on a dozen ticks: nearly every one ties with another.
    private static readonly Gen<Entry[]> Logs = Gen.Select(
        Gen.Int[0, Tags.Length - 1],
        AnyOf(Commands),
        Gen.Int[-1, 10],
        AnyOf(Cells),
        (actor, cmd, tick, cell) => new Entry(new ActorId(actor), cmd, tick, cell)
    ).Array[0, 400];

    [Fact]
    public void CellLookupsAgreeWithReplayingTheLog() =>
        Logs.Sample(
            log =>
            {
                // Ticks in the log run from -1 to 10. The loop below goes one further on both
                // sides, to cover the time before the first record and after the last.
                EventScheduler scheduler = Record(log);
                foreach (byte4 cell in Cells)
                {
                    for (int tick = -2; tick <= 11; tick++)
                    {
                        // Who is there: entering puts an actor on top; leaving takes its latest entry away, once.
                        var entries = log.Where(e => e.Cell == cell && e.Tick <= tick && e.Cmd.Op <= 2 && e.Cmd.IsGrid)
                            .OrderBy(e => e.Tick)
                            .ToList();
                        // An insert counts unless the same actor's next entry in this cell is a
                        // remove. For one actor, insert, insert, remove leaves the first insert
                        // standing, and a second remove directly after that changes nothing,
                        // because the first insert is still followed by an insert.
                        var present = entries
                            .Where(
                                (e, i) =>
                                    e.Cmd == TransactionCmd.Insert
                                    && entries.Skip(i + 1).FirstOrDefault(next => next.Actor == e.Actor)?.Cmd
                                        != TransactionCmd.Remove
                            )
                            .Select(e => e.Actor)
                            .ToList();

                        Assert.Equal(present.Count > 0, scheduler.FindActorAtTick(cell, tick, out ActorId any));
                        // The mask makes the tag stand for its whole group, so actors 2 and 3
                        // qualify. If the top actor does not match, the lookup has to go on to the
                        // ones below it.
                        scheduler.FindActorAtTick(cell, tick, out ActorId grouped, 0x20000, Group);
                        scheduler.FindActorAtTick(
                            cell,
                            tick,
                            out ActorId listed,
                            new TagQuery(Group, 0x30000, 0x10000)
                        );
                        // The last one present is the one on top. When nobody matches, both sides
                        // give the default ActorId, which differs from actor 0.
                        Assert.Equal(present.LastOrDefault(), any);
                        Assert.Equal(present.LastOrDefault(actor => actor.IntValue is 2 or 3), grouped);
                        Assert.Equal(present.LastOrDefault(actor => actor.IntValue is 0 or 1 or 4), listed);
                    }

                    GridTransactions grid = scheduler.GridTransactions;
                    // A bucket can hold several cells. GetCell must return exactly the entries of
                    // its own cell, in the order in which the bucket has them.
                    Assert.Equal(
                        grid.GetBucket(cell).Span.ToArray().Where(e => e.Position == cell),
                        grid.GetCell(cell).ToArray()
                    );
                }
            },
            iter: 30,
            threads: 1
        );

    [Fact]
    public void RememberedOccupantsGiveWayWhenTheirCellChanges() =>
        Logs.Sample(
            log =>
            {
                EventScheduler scheduler = Record([]);
                var listed = new TagQuery(Group, 0x30000, 0x10000);
                var recorded = new List<TransactionData>();
                foreach ((int i, Entry entry) in log.Index())
                {
                    // Every few records, one is taken back out, as a run that is redone does.
                    if (i % 5 == 4 && recorded.Count > 0)
                    {
                        // Compares the cell before and after, so a removal that took out nothing,
                        // or more than one equal entry, would fail.
                        int before = scheduler.GridTransactions.GetCell(recorded[^1].Position).Length;
                        scheduler.GridTransactions.RemoveGridTransaction(recorded[^1]);
                        Assert.Equal(before - 1, scheduler.GridTransactions.GetCell(recorded[^1].Position).Length);
                        recorded.RemoveAt(recorded.Count - 1);
                    }
                    else
                    {
                        // Grid records whose id converts to true go on the list, as these are the
                        // ones that can be taken out of the grid again later.
                        var id = scheduler.Schedule(entry.Actor, entry.Cmd, entry.Tick, entry.Cell, payload: i);
                        if (entry.Cmd.IsGrid && id)
                            recorded.Add(new TransactionData(entry.Cell, new(entry.Tick, entry.Cmd, entry.Actor, id)));
                    }

                    // In a round that removes something, the cell asked about may differ from the
                    // one changed. A stale answer for the changed cell then shows up in a later
                    // round or in the layer check at the end.
                    for (int tick = entry.Tick - 1; tick <= entry.Tick + 1; tick++)
                    {
                        // The same question is put twice, once in the form whose answers are
                        // remembered and once through the wrapper. A difference means that a
                        // remembered answer outlived a change to its cell.
                        bool found = scheduler.FindActorAtTick(entry.Cell, tick, out ActorId actor, listed);
                        bool expected = scheduler.FindActorAtTick(
                            entry.Cell,
                            tick,
                            out ActorId fresh,
                            new Unremembered(listed)
                        );
                        Assert.Equal((expected, fresh), (found, actor));
                    }
                }

                // A whole layer at once says what the cells say one by one.
                for (int tick = -2; tick <= 11; tick++)
                {
                    // Each corner is chosen so that its area of 4 by 3 takes in one of the cells
                    // with x 1 and y 5, in the matching z and w.
                    foreach (byte4 corner in (byte4[])[new(0, 3), new(0, 3, 1), new(1, 4, 0, 2)])
                    {
                        var layer = new ActorId[4 * 3];
                        scheduler.FindActorsAtTick(corner, 4, 3, tick, listed, layer);
                        for (int i = 0; i < layer.Length; i++)
                        {
                            // The layer is filled row by row: from corner (0, 3), index 9 is x 0 +
                            // 1 and y 3 + 2, which is cell (1, 5).
                            var cell = new byte4(corner.x + i % 4, corner.y + i / 4, corner.z, corner.w);
                            scheduler.FindActorAtTick(cell, tick, out ActorId one, new Unremembered(listed));
                            Assert.Equal(one, layer[i]);
                        }
                    }
                }
            },
            iter: 30,
            threads: 1
        );

    [Fact]
    public void HistoryQueriesAgreeWithASortedLog() =>
        Gen.Select(Logs, Gen.Int[-2, 11])
            .Sample(
                (log, tick) =>
                {
                    EventScheduler scheduler = Record(log);
                    var actor = new ActorId(0);
                    // The index is taken before filtering and sorting, so it is still the
                    // transaction id. The sort is stable, so records on one tick stay in recording
                    // order.
                    var own = log.Select((e, i) => (e.Actor, e.Cmd, e.Tick, e.Cell, Id: new TransactionId(i)))
                        .Where(e => e.Actor == actor)
                        .OrderBy(e => e.Tick)
                        .ToList();
                    var hits = own.Where(e => e.Cmd == Toy.Hit).ToList();
                    // The op 9 grid command is left out, because it does not move the actor. If
                    // there is no move by this tick, the default value stands for no position.
                    var move = own.LastOrDefault(e =>
                        e.Tick <= tick && (e.Cmd == TransactionCmd.Insert || e.Cmd == TransactionCmd.Remove)
                    );

                    Assert.Equal(hits.LastOrDefault().Id, scheduler.QueryLastActorTransaction(actor, Toy.Hit));
                    // "First" means the first tick, but on that tick the record made last: hits 5
                    // and 8 on tick 2 and hit 9 on tick 4 give 8. Without hits the lambda does not
                    // run, so hits[0] is not reached.
                    Assert.Equal(
                        hits.LastOrDefault(e => e.Tick == hits[0].Tick).Id,
                        scheduler.QueryFirstActorTransaction(actor, Toy.Hit)
                    );
                    Assert.Equal(
                        own.LastOrDefault(e => e.Cmd.IsGrid).Id,
                        scheduler.QueryLastActorTransactionOfType(actor, 0xFF)
                    );
                    Assert.Equal(hits.Count, scheduler.QueryActorTransactionCount(actor, Toy.Hit));
                    Assert.Equal(hits.Count > 0, scheduler.HasTransaction(actor, Toy.Hit));
                    Assert.Equal(
                        hits.Count(e => e.Tick <= tick),
                        scheduler.QueryActorTransactionCountUntilTick(actor, Toy.Hit, tick)
                    );
                    // Payloads equal ids in this log, so the sum of the ids is the expected sum of
                    // the payloads.
                    Assert.Equal(hits.Sum(e => e.Id.IntValue), scheduler.QueryActorTransactionSum(actor, Toy.Hit));
                    Assert.Equal(
                        move.Cmd == TransactionCmd.Insert,
                        scheduler.QueryActorPosition(actor, tick, out byte4 cell)
                    );
                    if (move.Cmd == TransactionCmd.Insert)
                        Assert.Equal(move.Cell, cell);
                },
                threads: 1
            );

    [Fact]
    public void AnActorThatLeavesOnTheTickItLandsIsGoneButRemembersTheCell()
    {
        var actor = new ActorId(0);
        // Both records are on tick 3, so recording order alone decides that the actor is gone.
        EventScheduler scheduler = Record([
            new(actor, TransactionCmd.Insert, 3, Cells[1]),
            new(actor, TransactionCmd.Remove, 3, Cells[1]),
        ]);

        Assert.False(scheduler.FindActorAtTick(Cells[1], 3, out _));
        // False says that the actor stands nowhere now, but the out value still holds the cell it
        // left. Callers must go by the result and not by the cell.
        Assert.False(scheduler.QueryActorPosition(actor, out byte4 last));
        Assert.Equal(Cells[1], last);
    }

    [Fact]
    public void TagLookupsGoByTagThenByAge() =>
        AnyOf(Tags)
            .Array[0, 120]
            .Sample(
                tags =>
                {
                    var toy = new Toy();
                    List<(int Tag, ActorId Id)> model = [];
                    foreach (int tag in tags)
                    {
                        model.Add((tag, toy.Scheduler.AddActor(tag)));
                        // Looking up after every seventh actor mixes additions with queries, so an
                        // index built by one query has to take in the actors added after it.
                        if (model.Count % 7 != 0)
                            continue;

                        // No actor has the tag 0x20001; the mask drops its low bits, so it finds
                        // 0x20000 and 0x20005. Results come by tag first and then by id, which
                        // follows the order of adding.
                        Assert.Equal(
                            model.Where(a => a.Tag >> 16 == 2).Order().Select(a => a.Id),
                            toy.Tagged(0x20001, Group)
                        );
                        Assert.Equal(
                            model.Find(a => a.Tag == 0x10001).Id,
                            toy.Scheduler.QueryFirstActorWithBindingTag(0x10001)
                        );
                    }
                },
                threads: 1
            );

    [Fact]
    public void AddingAnActorInterruptsAWalkOverATag()
    {
        EventScheduler scheduler = Record([]);
        scheduler.QueryFirstActorWithBindingTag(0x10000, Group, out _, out TaggedActors rest);

        // The new tag 7 has nothing to do with the group being walked, yet any addition makes the
        // walk invalid. Code that adds actors must finish its walk first or start it anew.
        scheduler.AddActor(7);

        Assert.Throws<BadCookieException>(() => rest.QueryNextActorWithBindingTag(out _));
    }

    /// <summary>
    /// These rows alone fix bucket numbers; the comparisons above would hold for any layout. With z
    /// 0 or 1, x 2, 3 and 8 give blocks 0, 1 and 2 although y varies.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 1, 0)]
    [InlineData(3, 0, 0, 1)]
    [InlineData(8, 4, 1, 2)]
    [InlineData(4, 3, 255, 8)]
    public void BlocksTileXAndZ(int x, int y, int z, int block) =>
        Assert.Equal(block, new GridTransactions(9, 9).GetBucketIndex(new byte4(x, y, z)));

    /// <summary>
    /// The upper bound is inclusive, hence the -1. The array must not be empty.
    /// </summary>
    private static Gen<T> AnyOf<T>(T[] values) => Gen.Int[0, values.Length - 1].Select(i => values[i]);

    private static EventScheduler Record(Entry[] log)
    {
        EventScheduler scheduler = new Toy().Scheduler;
        // The actors come first, because scheduling needs ids that exist, and the log refers to
        // them as 0 to 4.
        foreach (int tag in Tags)
            scheduler.AddActor(tag);

        foreach ((int i, Entry entry) in log.Index())
        {
            scheduler.Schedule(entry.Actor, entry.Cmd, entry.Tick, entry.Cell, payload: i);

            // Lookups between recordings leave buckets half sorted.
            if (i % 50 == 0)
                scheduler.FindActorAtTick(entry.Cell, 0, out _);
        }

        return scheduler;
    }

    /// <summary>The same query in a form that the lookup does not remember answers for.</summary>
    private readonly struct Unremembered(TagQuery query) : ITagQuery
    {
        public bool Allows(int bindingTag) => query.Allows(bindingTag);
    }

    /// <summary>
    /// Being a class matters: FirstOrDefault gives null when an actor has no further entry, and
    /// null compares as different from Remove, so its insert stands.
    /// </summary>
    private sealed record Entry(ActorId Actor, TransactionCmd Cmd, int Tick, byte4 Cell);
}
