using Orvel.Halvic;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class ReminderTests : IDisposable
{
    private readonly Pending pending = new();
    private readonly ServicesHarness game;

    public ReminderTests() => game = new(container => container.Bind<INotification>().ToInstance(pending));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, "Retention1 Retention2 Retention3")]
    [InlineData(1.5, "Retention1 Retention2 Retention3")]
    [InlineData(2, "Retention2 Retention3")]
    [InlineData(6.9, "Retention3")]
    [InlineData(7, "")]
    public void LeavingSchedulesWhatIsLeftOfTheFirstWeekOnce(double daysSinceInstall, string expected)
    {
        game.Restart(TimeSpan.FromDays(daysSinceInstall).TotalSeconds);

        game.Host.SetFocus(false);
        game.Host.Dispose();

        Assert.Equal(expected, string.Join(' ', pending.Offsets.Keys));
    }

    [Fact]
    public void LeavingWithoutLivesAnnouncesTheNextAndTheLastUntilThePlayerIsBack()
    {
        while (game.Get<ILifeService>().UseLife(1, 1)) { }
        game.Host.Clock.Advance(TimeSpan.FromSeconds(599.3));
        var untilTomorrowAtFour = new DateTimeOffset(2030, 1, 2, 16, 0, 0, TimeSpan.Zero) - game.Host.Clock.GetUtcNow();

        game.Host.SetFocus(false);
        Assert.Equal(
            (3900, 300, (int)untilTomorrowAtFour.TotalSeconds),
            (pending.Offsets["FullLives"], pending.Offsets["OneLife"], pending.Offsets["Retention1"])
        );

        game.Host.SetFocus(true);
        Assert.Empty(pending.Offsets);
    }

    private sealed class Pending : SubstituteModule, INotification
    {
        public OrderedDictionary<string, int> Offsets { get; } = [];

        public void ScheduleLocalNotification(
            int seconds,
            string? title,
            string? body,
            string? trackingType,
            string? titleKey
        ) => Offsets.Add(titleKey!, seconds);

        public void CancelAllNotifications() => Offsets.Clear();
    }
}
