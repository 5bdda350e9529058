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

        // Told again only when the pace changes much, and when frames keep their time at last.
        Assert.DoesNotContain(Feed(governor, Budget * 4.5f, 600), IsSaid);
        Assert.Equal([PictureChange.TooSlowAtTheFloor], Feed(governor, Budget * 8f, 300).Where(IsSaid));
        Assert.Equal(7.5f, governor.ToldFramesPerSecond, 0.5f);
        Assert.Equal([PictureChange.Held], Feed(governor, Budget * 1.5f, 300).Where(IsSaid));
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

    private static bool IsSaid(PictureChange change) => change != PictureChange.None;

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
