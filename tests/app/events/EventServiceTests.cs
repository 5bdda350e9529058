/*
 * Checks which handlers EventService calls and in what order, including changes made while an
 * event is being delivered. First and Second write to calls, so that list shows who ran.
 */
namespace Pellum.App.Tests;

public sealed class EventServiceTests
{
    private readonly EventService events = new();
    private readonly List<string> calls = [];

    [Fact]
    public void UnsubscribingRemovesTheLaterOfTwoEqualHandlers()
    {
        events.Subscribe<Ping>(First);
        events.Subscribe<Ping>(Second);
        events.Subscribe<Ping>(First);
        // The list First, Second, First loses its last entry. Losing the first one would give
        // "second", "first".
        events.Unsubscribe<Ping>(First);

        events.Trigger(new Ping());
        // LoudPing derives from Ping but reaches no Ping handler, so calls gains nothing.
        events.Trigger(new LoudPing());

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void ChangesDuringADeliveryApplyFromTheNextOne()
    {
        // In the first delivery First still runs although it was just removed, and Second waits.
        // The second delivery reaches only Second.
        void Swap(Ping _)
        {
            events.Unsubscribe<Ping>(Swap);
            events.Unsubscribe<Ping>(First);
            events.Subscribe<Ping>(Second);
        }
        events.Subscribe<Ping>(Swap);
        events.Subscribe<Ping>(First);

        events.Trigger(new Ping());
        events.Trigger(new Ping());

        Assert.Equal(["first", "second"], calls);
    }

    private void First(Ping _) => calls.Add("first");

    private void Second(Ping _) => calls.Add("second");

    private record Ping : IEvent;

    private sealed record LoudPing : Ping;
}
