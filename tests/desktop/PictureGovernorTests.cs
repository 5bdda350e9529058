namespace Pellum.Desktop.Tests;

public sealed class PictureGovernorTests
{
    private const float Budget = 1000f / 60f;
    private const int Height = 1792;

    [Theory]
    // what each frame costs, in frame budgets; how many such frames are borne; the scale after one more
    [InlineData(1.15f, 52, 0.87f)]
    [InlineData(1.5f, 40, 0.775f)]
    [InlineData(3f, 20, 0.548f)]
    [InlineData(10f, 6, PictureGovernor.Lowest)]
    public void ASlowMachineGetsASmallerPictureAfterASecondOfTheDisplaysTime(float cost, int borne, float after)
    {
        var governor = new PictureGovernor(halvesThePace: true);
        // However slow each frame, a second of them is borne, and the picture then shrinks by as much as it needs.
        Assert.All(Feed(governor, Budget * cost, borne), change => Assert.Equal(PictureChange.None, change));
        Assert.Equal([PictureChange.Shrunk], Feed(governor, Budget * cost, 1));
        Assert.Equal(after, governor.Scale, 0.01f);
    }

    [Theory]
    [InlineData(Height, PictureGovernor.Lowest)]
    [InlineData(960, 0.75f)]
    [InlineData(600, 1f)]
    public void APictureThatStartsAtItsFloorGrowsBackOnceFramesHaveTimeToSpare(int height, float floor)
    {
        var governor = new PictureGovernor(halvesThePace: true);
        governor.StartAtTheFloor(height);
        Assert.Equal(floor, governor.Scale, 0.001f);

        var said = Feed(governor, Budget * 0.2f, 601, height).Where(IsSaid).ToList();
        Assert.Equal(floor < 1f ? [PictureChange.Grown] : [], said);
    }

    [Fact]
    public void AtTheSmallestPictureASlowMachineKeepsHalfTheDisplaysPaceAndSaysWhatItDraws()
    {
        var governor = new PictureGovernor(halvesThePace: true);
        Assert.Equal([PictureChange.Shrunk, PictureChange.Slowed], Feed(governor, Budget * 4f, 120).Where(IsSaid));
        Assert.Equal(PictureGovernor.Lowest, governor.Scale);
        Assert.Equal(2, governor.Pace);
        Assert.Equal(15f, governor.ToldFramesPerSecond, 0.5f);

        // Told again only when the pace changes much, and when frames keep their time at last, a minute apart.
        Assert.DoesNotContain(Feed(governor, Budget * 4.5f, 600), IsSaid);
        Assert.Equal([PictureChange.TooSlowAtTheFloor], Feed(governor, Budget * 8f, 300).Where(IsSaid));
        Assert.Equal(7.5f, governor.ToldFramesPerSecond, 0.5f);
        Assert.Equal([PictureChange.Held], Feed(governor, Budget * 1.5f, 1200).Where(IsSaid));
        Assert.Equal((PictureGovernor.Lowest, 2), (governor.Scale, governor.Pace));

        // Time to spare gives the display's pace back before the sharper picture.
        Assert.Equal(
            [PictureChange.Quickened, PictureChange.Held, PictureChange.Grown],
            Feed(governor, Budget * 0.3f, 1300).Where(IsSaid).Take(3)
        );
        Assert.Equal(1, governor.Pace);
    }

    [Fact]
    public void ABusySceneWhoseFramesSwingIsJudgedByTheFramesItShows()
    {
        // At the floor already, half the frames fit and half take one and a half budgets: 48 frames a second.
        var governor = new PictureGovernor(halvesThePace: true);
        var changes = Enumerable
            .Range(0, 400)
            .Select(frame =>
                governor.Observe(Budget * (frame % 2 == 0 ? 0.5f : 1.5f), Budget, PictureGovernor.FewestRows)
            )
            .Where(IsSaid);
        Assert.Equal([PictureChange.Slowed], changes);
        Assert.Equal(48f, governor.ToldFramesPerSecond, 0.5f);
    }

    [Fact]
    public void AGraphicsChipKeepsEveryFrameItCanDrawAndSaysHowMany()
    {
        var governor = new PictureGovernor(halvesThePace: false);
        Assert.Equal(
            [PictureChange.Shrunk, PictureChange.TooSlowAtTheFloor],
            Feed(governor, Budget * 1.25f, 700).Where(IsSaid).Distinct()
        );
        Assert.Equal((PictureGovernor.Lowest, 1), (governor.Scale, governor.Pace));
        Assert.Equal(48f, governor.ToldFramesPerSecond, 0.5f);
    }

    [Fact]
    public void AWindowMadeSmallerRaisesTheFloor()
    {
        var governor = new PictureGovernor(halvesThePace: true);
        Feed(governor, Budget * 10f, 10);
        Assert.Equal(PictureGovernor.Lowest, governor.Scale);
        Assert.Equal(PictureChange.Grown, governor.Observe(Budget * 4f, Budget, 1200));
        Assert.Equal(0.6f, governor.Scale, 0.001f);
        Assert.Equal(PictureChange.Grown, governor.Observe(Budget * 4f, Budget, 720));
        Assert.Equal(1f, governor.Scale);
    }

    [Fact]
    public void APictureThatFitsSaysSoOnce()
    {
        var governor = new PictureGovernor(halvesThePace: true);
        Feed(governor, Budget * 1.5f, 41);
        var changes = Feed(governor, Budget * 0.8f, 600);
        Assert.Equal([PictureChange.Held], changes.Where(IsSaid));
    }

    [Theory]
    // what most frames cost, and what every tenth costs, in frame budgets
    [InlineData(0.9f, 0.9f)]
    [InlineData(0.8f, 4f)]
    [InlineData(1.05f, 1.05f)]
    public void FramesThatMostlyKeepTheirTimeKeepThePicturesSize(float usual, float tenth)
    {
        var governor = new PictureGovernor(halvesThePace: true);
        for (var frame = 0; frame < 3000; frame++)
            Assert.Equal(
                PictureChange.None,
                governor.Observe(Budget * (frame % 10 == 9 ? tenth : usual), Budget, Height)
            );
        Assert.Equal(1f, governor.Scale);
    }

    [Fact]
    public void TimeToSpareBringsTheSharpPictureBackWithoutSwingingToAndFro()
    {
        var governor = new PictureGovernor(halvesThePace: true);
        Feed(governor, Budget * 1.5f, 41);
        var lowered = governor.Scale;

        // Frames that fill most of their time, as at the lowered size, keep it; frames with time to spare raise it.
        Assert.DoesNotContain(PictureChange.Shrunk, Feed(governor, Budget * 0.7f, 3000));
        Assert.Equal(lowered, governor.Scale);
        Assert.Contains(PictureChange.Grown, Feed(governor, Budget * 0.3f, 620));
        Assert.True(governor.Scale > lowered);
        Feed(governor, Budget * 0.3f, 6000);
        Assert.Equal(1f, governor.Scale);
    }

    [Theory]
    // what each frame cost the processor and the device, and the time from its start to the next, in frame budgets;
    // what the display shows at the end, in frames a second
    [InlineData(1.6f, 2f, 30f)]
    [InlineData(1.6f, 2.2f, 27.3f)]
    [InlineData(1.2f, 2.15f, 27.9f)]
    public void TheFramesASecondToldAreThoseThatTheDisplayShows(float busy, float frame, float shown)
    {
        // As small as it goes, and late: half the display's pace, and then frames that take what they take in all.
        var governor = new PictureGovernor(halvesThePace: true);
        Assert.Equal(
            [PictureChange.Slowed],
            Enumerable
                .Range(0, 300)
                .Select(_ => governor.Observe(Budget * 4f, Budget, PictureGovernor.FewestRows, Budget * 4f))
                .Where(IsSaid)
        );
        // What was said of the slow frames is told again once a minute has passed since.
        var said = Enumerable
            .Range(0, 2400)
            .Select(_ => governor.Observe(Budget * busy, Budget, PictureGovernor.FewestRows, Budget * frame))
            .Where(IsSaid)
            .ToList();

        Assert.Equal([PictureChange.Held], said);
        Assert.Equal(shown, governor.ToldFramesPerSecond, 0.2f);
        Assert.Equal(
            FormattableString.Invariant($"The picture at 405 x 720 keeps {MathF.Round(shown):0} frames a second."),
            PictureLines.Describe(PictureChange.Held, (405, 720), governor.ToldFramesPerSecond, 30f)
        );
    }

    [Theory]
    // whether the pace may halve, the picture's height; frames a second shown and what a frame costs the machine, in
    // milliseconds, first and then; what is said of the first, then of the second, and the frames a second told then
    [InlineData(
        true,
        PictureGovernor.FewestRows,
        40f,
        25f,
        nameof(PictureChange.Slowed),
        12.7f,
        60f,
        nameof(PictureChange.TooSlowAtTheFloor)
    )]
    [InlineData(true, Height, 60f, 10f, nameof(PictureChange.Held), 40f, 12f, nameof(PictureChange.FallsShort))]
    [InlineData(
        true,
        PictureGovernor.FewestRows,
        20f,
        50f,
        nameof(PictureChange.Slowed),
        30f,
        25f,
        nameof(PictureChange.Held)
    )]
    [InlineData(
        false,
        PictureGovernor.FewestRows,
        40f,
        25f,
        nameof(PictureChange.TooSlowAtTheFloor),
        20f,
        50f,
        nameof(PictureChange.TooSlowAtTheFloor)
    )]
    public void ARateThatSettlesClearlyElsewhereIsToldOnceAMinuteAfterTheLastLine(
        bool halves,
        int height,
        float firstRate,
        float firstCost,
        string first,
        float thenRate,
        float thenCost,
        string then
    )
    {
        var governor = new PictureGovernor(halves);
        var clock = new FrameClock(governor, height);
        // A second of dear frames, as loading's, shrinks a picture that can shrink; one that cannot says nothing yet.
        clock.Play(1.5f, 30f, Budget * 2f);
        clock.Play(10f, firstRate, firstCost);
        Assert.Equal(Enum.Parse<PictureChange>(first), clock.Said[^1].Change);
        var (firstSaid, said) = (clock.Said[^1].Seconds, clock.Said.Count);

        // The line that the display now contradicts is put right, once, no sooner and not much later than a minute on.
        clock.Play(150f, thenRate, thenCost);
        var (seconds, change, told) = Assert.Single(clock.Said.Skip(said));
        Assert.Equal(Enum.Parse<PictureChange>(then), change);
        Assert.Equal(thenRate, told, 0.5f);
        Assert.InRange(seconds - firstSaid, 60f, 75f);
    }

    [Fact]
    public void FramesInTimeThatCostTooMuchAtTheSmallestPictureKeepHalfThePace()
    {
        // Where the processor draws on every core, frames may come in time and still cost more than the game's share.
        var governor = new PictureGovernor(halvesThePace: true);
        var clock = new FrameClock(governor, PictureGovernor.FewestRows);
        clock.Play(10f, 60f, Budget * 0.8f, Budget * 1.3f);

        Assert.Equal([PictureChange.Slowed], clock.Said.Select(line => line.Change));
        Assert.Equal(2, governor.Pace);
        Assert.Equal(
            "The picture at 405 x 720 is as small as it goes, and 60 frames a second would keep too many of this machine's cores busy: keeping to an even 30 a second instead.",
            PictureLines.Describe(PictureChange.Slowed, (405, 720), governor.ToldFramesPerSecond, 30f)
        );
    }

    [Theory]
    // Where the driver draws beside the game's own work, a frame may take it longer than the display's time and still
    // come in time; and the frames that load a screen come slower than those after.
    [InlineData(new[] { 58f }, new[] { 1.2f })]
    [InlineData(new[] { 30f, 45f, 58f }, new[] { 2f, 1.4f, 0.9f })]
    public void AtTheSmallestPictureFramesThatTheDisplayShowsInTimeKeepItsPace(float[] rates, float[] costs)
    {
        var governor = new PictureGovernor(halvesThePace: true);
        var clock = new FrameClock(governor, PictureGovernor.FewestRows);
        foreach (var (rate, cost) in rates.Zip(costs).SkipLast(1))
            clock.Play(3.05f, rate, Budget * cost);
        clock.Play(60f, rates[^1], Budget * costs[^1]);

        Assert.Equal(1, governor.Pace);
        Assert.Empty(clock.Said);
    }

    [Fact]
    public void AFrameRateThatSwingsOnABusyMachineIsToldAtMostOnceAMinute()
    {
        // As small as the picture goes, and for an hour the frames a second wander between 6 and 24, a few seconds at
        // a time.
        var governor = new PictureGovernor(halvesThePace: true);
        var clock = new FrameClock(governor, PictureGovernor.FewestRows);
        var random = new Random(47);
        while (clock.Seconds < 3600f)
        {
            var rate = 6f + random.NextSingle() * 18f;
            clock.Play(3f + random.NextSingle() * 17f, rate, 1000f / rate);
        }

        var times = clock.Said.Select(line => line.Seconds).ToList();
        Assert.InRange(times.Count, 2, 61);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 60f, $"{pair}"));
    }

    private static bool IsSaid(PictureChange change) => change != PictureChange.None;

    /// <summary>Feeds the governor frames that the display shows at a given rate, and keeps the time of what it says.</summary>
    private sealed class FrameClock(PictureGovernor governor, int height)
    {
        public float Seconds { get; private set; }

        public List<(float Seconds, PictureChange Change, float Told)> Said { get; } = [];

        public void Play(float seconds, float framesPerSecond, float costMilliseconds, float processorMilliseconds = 0f)
        {
            for (var end = Seconds + seconds; Seconds < end; Seconds += 1f / framesPerSecond)
            {
                var change = governor.Observe(
                    costMilliseconds,
                    Budget,
                    height,
                    1000f / framesPerSecond,
                    processorMilliseconds
                );
                if (IsSaid(change))
                    Said.Add((Seconds, change, governor.ToldFramesPerSecond));
            }
        }
    }

    private static PictureChange[] Feed(
        PictureGovernor governor,
        float milliseconds,
        int frames,
        int height = Height
    ) => [.. Enumerable.Range(0, frames).Select(_ => governor.Observe(milliseconds, Budget, height))];
}

public sealed class FrameCostTests
{
    [Theory]
    // the driver's name, the timer's reading and the wait for the display, and what counts as the device's time
    [InlineData("llvmpipe", 2f, 30f, 30f)]
    [InlineData("softpipe", 2f, 1f, 2f)]
    [InlineData("Microsoft Basic Render Driver", 2f, 30f, 30f)]
    [InlineData("AMD Radeon RX 6600", 4f, 12f, 4f)]
    [InlineData("Mesa Intel UHD Graphics 620", 9f, 7f, 9f)]
    public void TheWaitForTheDisplayIsTheDevicesWorkOnlyWhereItDrawsInSoftware(
        string driver,
        float timed,
        float handingOver,
        float device
    ) =>
        Assert.Equal(
            device,
            DesktopHost.DeviceTime(new Engine.Machine { GraphicsName = driver }.DrawsInSoftware, timed, handingOver)
        );
}

public sealed class FramePacerTests
{
    private const long Beat = 1000;

    [Theory]
    // when the last frame was due, and when this one ended; when the next is due
    [InlineData(0, 300, 1000)]
    [InlineData(0, 1000, 1000)]
    [InlineData(0, 1700, 1000)]
    [InlineData(0, 2000, 1000)]
    [InlineData(0, 2001, 2001)]
    [InlineData(5000, 5400, 6000)]
    public void FramesKeepAnEvenBeatAndALateOneIsMadeUpByTheNext(long lastDue, long now, long next) =>
        Assert.Equal(next, FramePacer.NextDue(lastDue, now, Beat));

    [Fact]
    public void FramesThatSometimesRunOverStillComeAsOftenAsAsked()
    {
        // Every fourth frame takes a beat and a third: waiting a beat after each began would show a twelfth fewer.
        var (due, now) = (0L, 0L);
        for (var frame = 0; frame < 400; frame++)
        {
            now += frame % 4 == 3 ? Beat * 4 / 3 : Beat / 2;
            due = FramePacer.NextDue(due, now, Beat);
            now = Math.Max(now, due);
        }
        Assert.InRange(now, 400 * Beat - Beat, 400 * Beat + Beat);
    }
}
