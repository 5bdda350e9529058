/*
 * Checks the order in which the scheduler runs activations, what becomes an event, which misuse it
 * refuses and how it behaves over repeated runs. A test binds behaviour to a tag through Toy,
 * wakes actors on chosen ticks, runs, and then reads the history, specs and statistics. BindScoped
 * is used where the activation should form an event, plain Bind where it need not. Some tests
 * drive the Velmora jobs directly, in order to control the batch size or to measure one run; Stop
 * followed by Start gives the same scheduler a clean beginning.
 */
namespace Vasklo.Tests;

public sealed class SchedulerTests
{
    private readonly Toy toy = new();

    private EventScheduler Scheduler => toy.Scheduler;

    [Fact]
    public void ActivationsRunByTickThenInRecordingOrder()
    {
        List<(int Tick, int Transaction)> ran = [];
        toy.Bind(1, a => ran.Add((a.Tick, a.TransactionId.IntValue)));
        // The ticks 5, 2 and 5 get the transaction ids 0, 1 and 2. Tick 2 runs first, and the tie
        // on 5 goes by id.
        toy.Wake(1, 5, 2, 5);

        toy.Run();

        Assert.Equal([(2, 1), (5, 0), (5, 2)], ran);
    }

    [Fact]
    public void BatchesGiveTheSameHistoryAsOneRun()
    {
        static (List<Transaction> History, int Interrupts) Play(int batch)
        {
            var toy = new Toy();
            toy.Bind(
                1,
                a =>
                {
                    toy.Scheduler.Schedule(a.ActorId, Toy.Note, a.Tick, payload: a.TransactionId.IntValue);
                    // The 2000 pulses are recorded first and have ids 0 to 1999, so 500 of them
                    // add one hit each, and the hits, with higher ids, add none. That makes 2500
                    // activations. An id divisible by 3 puts its hit on the tick being run, which
                    // must still be picked up.
                    if (a.TransactionId.IntValue < 500)
                        toy.Scheduler.Activate(a.ActorId, Toy.Hit, a.Tick + a.TransactionId.IntValue % 3);
                }
            );
            ActorId actor = toy.Wake(1, [.. Enumerable.Range(0, 2000).Select(i => i * 31 % 47)]);
            var job = new Velmora.UpdateJob(toy.Scheduler, new bool[1], batch);
            // A job stops when its batch is used up and reports Interrupted, so it has to be
            // executed until it no longer does. 2500 activations in batches of 1000 are
            // interrupted twice.
            do job.Execute();
            while (job.Interrupted);

            Assert.Equal(2500, toy.Scheduler.SchedulerStats.Activations);
            return (toy.History(actor), toy.Scheduler.SchedulerStats.Interrupts);
        }

        var (whole, batched) = (Play(int.MaxValue), Play(1000));

        Assert.Equal((0, 2), (whole.Interrupts, batched.Interrupts));
        Assert.Equal(whole.History, batched.History);
        // The payload is the id of the activating transaction, so sorted pairs mean that ticks
        // were run in order and ties in recording order.
        var ran = whole.History.Where(t => t.Cmd == Toy.Note).Select(t => (t.Tick, t.Payload)).ToList();
        Assert.Equal(ran.Order(), ran);
    }

    [Fact]
    public void AnInvokedSystemRunsAtOnceInsideItsCallersEvent()
    {
        ActorId callee = Scheduler.AddActor(2);
        toy.BindScoped(1, a => Scheduler.Invoke(callee, TransactionCmd.Insert, 4, byte4.right));
        toy.BindScoped(2, a => Scheduler.Schedule(a.ActorId, Toy.Note, 9));
        ActorId caller = toy.Wake(1, 2);

        toy.Run();

        EventSpec spec = Assert.Single(Scheduler.GetEventSpecs().ToArray());
        // The callee's note on 9 counts towards the caller's event. The range starts at 4, the
        // tick of the invoke, because the wake-up on 2 was recorded before the scope opened.
        Assert.Equal((caller, 4, 9), (spec.ActorId, spec.MinTick, spec.MaxTick));
        Assert.Equal(
            TransactionFlags.InScope | TransactionFlags.Meta,
            Scheduler.GetTransactionDesc(toy.History(callee)[0].Id).Flags
        );
        // The invoke passes an Insert and a cell, but it is recorded as Meta and must not place
        // the callee on the grid.
        Assert.False(Scheduler.FindActorAtTick(byte4.right, 10, out _));
    }

    [Fact]
    public void AHistoryCanGrowWhileItIsWalked()
    {
        ActorId actor = toy.Wake(1, 1, 2, 3);
        List<int> seen = [];

        foreach (Transaction pulse in Scheduler.History(actor, TransactionCmd.Pulse))
        {
            seen.Add(pulse.Tick);
            // The new pulses match the walk's actor and command, and tick 0 sorts them before the
            // current one. The walk must neither repeat nor skip a pulse because of them.
            for (int i = 0; i < 100; i++)
                Scheduler.Schedule(actor, TransactionCmd.Pulse, 0);
        }

        Assert.Equal([1, 2, 3], seen);
    }

    [Fact]
    public void OnlyScopesThatRecordATransactionBecomeEvents()
    {
        toy.BindScoped(1, a => Scheduler.Visualize(a.ActorId, 7, a.Tick, 99));
        toy.BindScoped(
            2,
            a =>
            {
                Scheduler.Schedule(a.ActorId, Toy.Note, a.Tick);
                Scheduler.Visualize(a.ActorId, 7, a.Tick, a.Tick * 10);
            }
        );
        // Recorded outside any scope, so its end on 200 must not count as an event tick. The same
        // goes for the 99 from the scope that records no transaction.
        Scheduler.Visualize(toy.Wake(1, 2), 7, 0, 200);
        toy.Wake(2, 1, 3);
        Assert.Equal(-1, Scheduler.GetLastEventTick());

        toy.Run();

        Assert.Equal(2, Scheduler.GetEventSpecs().Length);
        // All four visuals are kept: one from outside, one from the scope without a transaction
        // and two from the tag 2 scopes. Those two end on 10 and 30, which gives the last event
        // tick.
        Assert.Equal(4, Scheduler.GetVisualSpecs().Length);
        Assert.Equal(30, Scheduler.GetLastEventTick());
        Assert.True(Scheduler.FindEventVisualRange(new EventId(0), out var first));
        Assert.Equal(1, first.Length);
    }

    [Fact]
    public void MisuseIsRefusedWithoutRecordingAnything()
    {
        var activation = new Activation(0, 0, Scheduler.AddActor(1), default);
        Scheduler.BeginActivationScope(activation);

        Assert.Throws<AlreadyInActivationScopeException>(() => Scheduler.BeginActivationScope(activation));
        // A default ActorId is invalid and not the same as actor 0, which exists here.
        Assert.Throws<InvalidActorIdException>(() => Scheduler.Schedule(default, Toy.Hit, 0));
        Assert.Throws<InvalidActorIdException>(() => Scheduler.Activate(default, Toy.Hit, 0));
        Assert.Throws<InvalidActorIdException>(() => Scheduler.Invoke(default, Toy.Hit, 0));
        Assert.Throws<InvalidActorIdException>(() => Scheduler.Visualize(default, 0, 0, 0));
        Assert.Throws<InvalidActorIdException>(() => Scheduler.FindActorTransactionRange(default, out _));
        Assert.Throws<InvalidEventIdException>(() => Scheduler.FindEventVisualRange(default, out _));
        Assert.Throws<BucketIndexOutOfRangeException>(() => Scheduler.QueryActorPosition(default, out _));
        Assert.Throws<NoBucketsException>(() => new Toy(gridSize: 1).Scheduler.FindActorAtTick(default, 0, out _));
        // The one event is the scope opened above, which is still open. The refused calls must not
        // have added to any of the three counts.
        Assert.Equal(
            (0, 0, 1),
            (Scheduler.TotalTransactionCount, Scheduler.ActivationCount, Scheduler.TotalEventCount)
        );
    }

    [Fact]
    public void ARunThatThrewInsideAnInvokeDoesNotSpoilTheNext()
    {
        toy.Bind(1, _ => throw new InvalidOperationException());
        toy.BindScoped(2, a => Scheduler.Schedule(a.ActorId, Toy.Note, a.Tick));
        // The exception leaves through Invoke, so the call is cut off halfway. Stop and Start have
        // to clear what it left behind, or the next scope would not give exactly one event.
        Assert.Throws<InvalidOperationException>(() => Scheduler.Invoke(Scheduler.AddActor(1), Toy.Hit, 0));

        toy.Velmora.Stop(Scheduler);
        toy.Velmora.Start(Scheduler);
        toy.Wake(2, 1);
        toy.Run();

        Assert.Equal(1, Scheduler.GetEventSpecs().Length);
    }

    [Fact]
    public void AWarmRunAllocatesNothing()
    {
        var anyOf = new TagQuery(TagQuery.Exact, 1, 2);
        toy.BindScoped(
            1,
            a =>
            {
                var cell = new byte4(a.Tick % 9, a.Tick % 11);
                ActorId added = Scheduler.AddActor(2);
                Scheduler.Schedule(added, TransactionCmd.Insert, a.Tick, cell);
                // Relies on the AddActor above: without an actor tagged 2 the query would give a
                // default id, which Invoke refuses.
                Scheduler.Invoke(Scheduler.QueryFirstActorWithBindingTag(2), Toy.Hit, a.Tick);
                Scheduler.Visualize(added, 0, a.Tick, a.Tick);
                Scheduler.FindActorAtTick(cell, a.Tick, out _, anyOf);
                Scheduler.QueryActorTransactionSum(a.ActorId, Toy.Hit);
                if (a.Tick < 400)
                    Scheduler.Activate(a.ActorId, Toy.Hit, a.Tick + 1);
            }
        );
        // Created once out here so that the array does not count towards a measured run.
        bool[] interrupted = [false];

        long AllocatedByARun()
        {
            // Counts this thread alone, which is enough because both jobs are executed directly on
            // it. They are created inside the measured stretch, so they must not take heap memory
            // either.
            long before = GC.GetAllocatedBytesForCurrentThread();
            toy.Velmora.Stop(Scheduler);
            toy.Velmora.Start(Scheduler);
            Scheduler.Activate(Scheduler.AddActor(1), Toy.Hit, 0);
            // A run has 401 ticks, 0 to 400, which stays within the batch of 1000, so a single
            // Execute finishes it.
            new Velmora.UpdateJob(Scheduler, interrupted, 1000).Execute();
            new Velmora.FinalizerJob(Scheduler, interrupted).Execute();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run has to grow the buffers. That it allocates also proves that the
        // measurement works.
        Assert.NotEqual(0, AllocatedByARun());
        // One run without allocations is enough, so a one-time allocation in the other does not
        // fail the test.
        Assert.Equal(0, Math.Min(AllocatedByARun(), AllocatedByARun()));
        // One starting actor plus one for each of the 401 ticks. The earlier runs do not add to
        // this, because Stop and Start drop their actors.
        Assert.Equal(402, Scheduler.TotalActorCount);
    }
}
