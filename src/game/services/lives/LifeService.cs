/*
 * Spends, returns and refills lives by editing the record held by LocalLifeStorage in place,
 * saving it and then publishing a LivesUpdatedEvent. A single deadline, NextLifeRegen, drives the
 * timer: the constructor catches up on time spent away, and Update gives a life when the deadline
 * passes. Losing focus or shutting down schedules reminders if no life is left.
 */
using System.Globalization;
using Pellum.MetaGame;

namespace Pellum.Shared;

/// <inheritdoc cref="ILifeService"/>
public sealed class LifeService : ILifeService
{
    private const int MaxLives = LifeProvider.MaxLives;
    private const long NoRound = -1;

    private readonly LocalLifeStorage storage;
    private readonly IEventService events;
    private readonly ITimeProvider clock;
    private readonly IBoosterService boosters;
    private readonly TransactionReferenceProvider references;
    private readonly ILevelProgressionService progression;
    private readonly INotificationService notifications;

    public LifeService(
        LocalLifeStorage storage,
        IEventService events,
        ITimeProvider clock,
        IBoosterService boosters,
        TransactionReferenceProvider references,
        ILevelProgressionService progression,
        INotificationService notifications
    )
    {
        this.storage = storage;
        this.events = events;
        this.clock = clock;
        this.boosters = boosters;
        this.references = references;
        this.progression = progression;
        this.notifications = notifications;

        // Each pass gives one life and moves the deadline on by one interval, until lives are full
        // or the deadline lies ahead. With 0 lives, 900 seconds each and a deadline 2000 seconds
        // past, three lives come back and the next is due in 700 seconds.
        while (CanRegenLife())
            RegenByTimer();
    }

    public bool SnapshotUnlimitedLives { get; set; }

    private LifeProvider Lives => storage.GetSaveData();
    private bool IsFull => Lives.LifeAmount >= MaxLives;
    private bool IsUnlimited => boosters.GetActiveBooster(PellumItemType.PellumUnlimitedLife) is not null;

    public bool HasLife() => IsUnlimited || Lives.LifeAmount > 0;

    public bool CanRegenLife() => !IsFull && Lives.NextLifeRegen <= clock.GetCurrentDateTimeUtc();

    public bool UseLife(long roundId, long levelId)
    {
        if (IsUnlimited)
            return true;
        if (Lives.LifeAmount < 1)
            return false;

        // Only the first life spent from full starts the timer; later ones leave it running. The
        // test must come before the decrement, after which IsFull would be false.
        if (IsFull)
            StartTimerFrom(clock.GetCurrentDateTimeUtc());
        Lives.LifeAmount--;
        storage.Save();
        Announce(-1, roundId, levelId, "StartLevel");
        return true;
    }

    /// <summary>
    /// Does not check whether the deadline has passed; CanRegenLife answers that.
    /// </summary>
    public void RegenLife(long gameRoundId, long levelId, bool forceRegen, string featureDetails)
    {
        if (IsFull)
            return;

        AddLife(advanceTimer: !forceRegen);
        storage.Save();
        Announce(1, gameRoundId, levelId, featureDetails);
    }

    public void RefillLife(string? txnRef, string? featureDetails, long gameRoundId, string? progression)
    {
        if (IsFull)
            return;

        // Taken before the count is overwritten, since the event reports the lives gained: from 2
        // lives it is 3.
        var refilled = MaxLives - Lives.LifeAmount;
        Lives.LifeAmount = MaxLives;
        StartTimerFrom(Lives.NextLifeRegen);
        storage.Save();
        events.Trigger(new LivesUpdatedEvent(refilled, MaxLives, gameRoundId, progression, txnRef, featureDetails));
    }

    public void Update()
    {
        // A clock that went back during play is held as at a launch, before the lives are reckoned against it.
        storage.HoldToClock();
        // Gives at most one life per call; if more are due, the following updates give them.
        if (CanRegenLife())
            RegenByTimer();
    }

    public void Shutdown() => ScheduleReminders();

    public void ApplicationFocus(bool focus)
    {
        if (!focus)
            ScheduleReminders();
    }

    // A failed write loses nothing here: the stored deadline earns the same life again.
    private void RegenByTimer()
    {
        AddLife(advanceTimer: true);
        storage.Save();
        Announce(1, NoRound, progression.GetCurrentLevel(PellumItemType.PellumLevelProgression), "Regen");
    }

    private void AddLife(bool advanceTimer)
    {
        Lives.LifeAmount++;
        // Tested after the increment, so the life that fills the count leaves the deadline alone.
        // Counting from the old deadline instead of now keeps the time already waited towards the
        // next life.
        if (advanceTimer && !IsFull)
            StartTimerFrom(Lives.NextLifeRegen);
    }

    private void StartTimerFrom(DateTime start) => Lives.NextLifeRegen = Dates.After(start, Lives.RegenTimeInSeconds);

    /// <summary>
    /// Reads the count from the record, so it must be called after the change.
    /// </summary>
    private void Announce(int amount, long roundId, long levelId, string details)
    {
        var level = levelId.ToString(CultureInfo.InvariantCulture);
        var reference = references.GetTransactionRef(TrackingDetailsPrefix.PellumLevel);
        events.Trigger(new LivesUpdatedEvent(amount, Lives.LifeAmount, roundId, level, reference, details));
    }

    private void ScheduleReminders()
    {
        // Reminders are for a player who has run out; with even one life left none is scheduled.
        if (Lives.LifeAmount != 0)
            return;

        var untilNext = (Lives.NextLifeRegen - clock.GetCurrentDateTimeUtc()).TotalSeconds;
        // The first life comes at the deadline and the other four take a full interval each: 300
        // seconds to the next gives 300 + 4 * 900 = 3900.
        var untilFull = untilNext + (MaxLives - 1) * Lives.RegenTimeInSeconds;
        notifications.ScheduleLocalNotification(
            Dates.WholeSeconds(untilFull),
            "Lives Refilled",
            "Your lives are full again, class! Time to help Pemma fill hearts and stomachs!",
            nameof(LifeService),
            "FullLives"
        );
        notifications.ScheduleLocalNotification(
            Dates.WholeSeconds(untilNext),
            "+1 Live",
            "You've recharged a life. Ahhh-mazing!",
            nameof(LifeService),
            "OneLife"
        );
    }
}
