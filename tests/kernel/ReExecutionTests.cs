/*
 * Checks that history is corrected when something happens earlier than events that have already
 * run. The tests share a pattern: bind behaviour to a tag, wake a builder and run, then wake an
 * intruder on an earlier tick and run again. An event whose outcome rested on the old state must
 * be undone with what it recorded, and run again against the new state. The last test covers the
 * event hash, by which two outcomes can be compared. Test instances are not shared, so each test
 * starts with a fresh toy.
 */
namespace Vasklo.Tests;

public sealed class ReExecutionTests
{
    /// <summary>
    /// These three are binding tags, which select the behaviour to run. They are not actor ids.
    /// </summary>
    private const int Builder = 1;
    private const int Intruder = 2;
    private const int Child = 3;

    private static readonly byte4 Cell = new(4, 4);

    private readonly Toy toy = new();

    private EventScheduler Scheduler => toy.Scheduler;

    [Fact]
    public void AnEarlierEventUndoesALaterOneWithAllItLedTo()
    {
        // The builder fills the cell if it is free; its child has a child in turn, and a wake-up still to come.
        toy.BindScoped(
            Builder,
            a =>
            {
                // What follows depends on this answer, so the free and the taken run leave
                // different traces: payload 0 or 1, a visual up to 50 or 12, and a child or none.
                bool isTaken = Scheduler.FindActorAtTick(Cell, a.Tick, out _);
                Scheduler.Schedule(a.ActorId, Toy.Note, 20, payload: isTaken ? 1 : 0);
                Scheduler.Visualize(a.ActorId, isTaken ? 1 : 0, a.Tick, isTaken ? 12 : 50);
                if (!isTaken)
                    Scheduler.Schedule(toy.Wake(Child, 11, 30), TransactionCmd.Insert, a.Tick, Cell);
            }
        );
        List<int> childTicks = [];
        toy.BindScoped(
            Child,
            a =>
            {
                childTicks.Add(a.Tick);
                Scheduler.Schedule(Scheduler.AddActor(Child), TransactionCmd.Insert, 40, byte4.zero);
            }
        );
        toy.BindScoped(Intruder, a => Scheduler.Schedule(a.ActorId, TransactionCmd.Insert, a.Tick, Cell));
        // Has the same tag as the builder's child but is added outside any event, so undoing the
        // builder must leave it alone.
        ActorId bystander = Scheduler.AddActor(Child);
        ActorId builder = toy.Wake(Builder, 10);
        // Stops after the builder on 10 and the child on 11, so the child's second wake-up on 30
        // is still waiting. The three tagged actors are the bystander, the child and the child's
        // child.
        Scheduler.Update(2);
        Assert.Equal(3, toy.Tagged(Child).Count);

        ActorId intruder = toy.Wake(Intruder, 5);
        toy.Run();

        Assert.Equal([bystander], toy.Tagged(Child));
        // This list is plain test state that no undo touches. A lone 11 shows that the waiting
        // wake-up on 30 was dropped together with the child.
        Assert.Equal([11], childTicks);
        Assert.Equal(1, Assert.Single(toy.History(builder), t => t.Cmd == Toy.Note).Payload);
        Assert.True(Scheduler.FindActorAtTick(Cell, 99, out ActorId found));
        Assert.Equal(intruder, found);
        Assert.False(Scheduler.FindActorAtTick(byte4.zero, 99, out _));
        // The insert on tick 40 is gone with the child's child, so the last grid tick falls back
        // to the intruder's 5.
        Assert.Equal(5, Scheduler.LastGridTick);
        Assert.False(Scheduler.FindEventVisualRange(new EventId(0), out _));
        // The last event tick is 12, so the undone run's visual up to 50 no longer counts, even
        // though two visual specs are listed.
        Assert.Equal((2, 12), (Scheduler.GetVisualSpecs().Length, Scheduler.GetLastEventTick()));
    }

    [Fact]
    public void OnlyOverlappingEventsRunAgainAndTheSameOutcomeEndsIt()
    {
        toy.BindScoped(Builder, a => Scheduler.Schedule(Scheduler.AddActor(Child), Toy.Note, a.Tick + 1));
        // The hit on tick 7 falls on the same tick as the note of the second builder, which wakes
        // on 6 and writes on 7.
        toy.BindScoped(Intruder, a => Scheduler.Schedule(a.ActorId, Toy.Hit, 7));
        ActorId[] builders = [toy.Wake(Builder, 3), toy.Wake(Builder, 6), toy.Wake(Builder, 8)];
        toy.Run();
        // Belongs to the builder woken on 8, which is also last in the list after the second run,
        // so the two hashes can be compared.
        int hash = Scheduler.GetEventSpecs()[^1].EventHash;

        ActorId intruder = toy.Wake(Intruder, 5);
        toy.Run();

        EventSpec[] specs = Scheduler.GetEventSpecs().ToArray();
        Assert.Equal([builders[0], builders[1], intruder, builders[2]], specs.Select(spec => spec.ActorId));
        Assert.Equal(hash, specs[^1].EventHash);
        Assert.Equal((1, 4), (Scheduler.SchedulerStats.Reschedules, Scheduler.SchedulerStats.Conflicts));
        // One child for each builder: an event that runs again must replace its child and not add
        // a fourth.
        Assert.Equal(3, toy.Tagged(Child).Count);
    }

    [Fact]
    public void AnUndoneEventLeavesNoTraceInTheQueriesByCommand()
    {
        // The builder stands in the cell if it is free and beside it if not, and notes which.
        var beside = new byte4(5, 4);
        toy.BindScoped(
            Builder,
            a =>
            {
                // Has to come before the builder's own insert on the same tick, since a lookup
                // includes its tick and would find the builder itself.
                bool isTaken = Scheduler.FindActorAtTick(Cell, a.Tick, out _);
                Scheduler.Schedule(a.ActorId, Toy.Hit, a.Tick, payload: isTaken ? 7 : 3);
                Scheduler.Schedule(a.ActorId, TransactionCmd.Insert, a.Tick, isTaken ? beside : Cell);
                Scheduler.Schedule(a.ActorId, isTaken ? Toy.Note : TransactionCmd.Remove, a.Tick + 5, Cell);
            }
        );
        toy.BindScoped(Intruder, a => Scheduler.Schedule(a.ActorId, TransactionCmd.Insert, a.Tick, Cell));
        ActorId builder = toy.Wake(Builder, 10);
        toy.Run();
        // The first run inserts on 10 and removes on 15, so the builder ends up nowhere.
        Assert.False(Scheduler.QueryActorPosition(builder, out _));

        toy.Wake(Intruder, 5);
        toy.Run();

        List<Transaction> history = toy.History(builder);
        // The second run puts a note on tick 15 where the first had a remove. The pulse stays,
        // because it was recorded by the wake-up and not by the event.
        Assert.Equal([TransactionCmd.Pulse, Toy.Hit, TransactionCmd.Insert, Toy.Note], history.Select(t => t.Cmd));
        Assert.Equal(1, Scheduler.QueryActorTransactionCount(builder, Toy.Hit));
        // A sum of 10 would mean that the undone hit with payload 3 was still counted.
        Assert.Equal(7, Scheduler.QueryActorTransactionSum(builder, Toy.Hit));
        Assert.False(Scheduler.HasTransaction(builder, TransactionCmd.Remove));
        Assert.Equal(history[2].Id, Scheduler.QueryLastActorTransactionOfType(builder, TransactionCmd.GridType));
        Assert.Equal(history[3].Id, Scheduler.QueryLastActorTransaction(builder, Toy.Note));
        Assert.True(Scheduler.QueryActorPosition(builder, out byte4 standing));
        Assert.Equal(beside, standing);
        Assert.False(Scheduler.QueryActorPosition(builder, 9, out _));
    }

    [Fact]
    public void TheHashIgnoresOrderAndCancelsTwins()
    {
        ActorId actor = Scheduler.AddActor(Builder);

        // Opens a scope, records one note for each payload and returns the hash of the scope.
        // Nothing is taken back between calls, so equal hashes also show that transaction ids play
        // no part.
        int HashOf(params int[] payloads)
        {
            Scheduler.BeginActivationScope(new Activation(0, 2, actor, default));
            foreach (int payload in payloads)
                Scheduler.Schedule(actor, Toy.Note, 3, Cell, payload: payload);

            Scheduler.EndActivationScope(out ActivationResult result);
            return result.EventHash;
        }

        // Two identical notes cancel out, so this number is what remains of the hash without them.
        // It is a fixed value and changes with the way the hash is computed.
        Assert.Equal(887, HashOf(1, 1));
        Assert.Equal(HashOf(1, 2, 3), HashOf(3, 1, 2));
        Assert.NotEqual(HashOf(1), HashOf(2));
    }
}
