namespace Pellum.Desktop.Tests;

public sealed class PictureGovernorTests
{
    private const float Budget = 1000f / 60f;
    private const int Height = 1792;

    [Fact]
    public void ASlowMachineGetsASmallerPictureStepByStepDownToTheFloor()
    {
        var governor = new PictureGovernor();
        // A second of slow frames is borne; a moment more is not.
        Assert.Equal(0, Feed(governor, Budget * 3f, 60));
        Assert.Equal(1, Feed(governor, Budget * 3f, 2));
        Assert.InRange(governor.Scale, 0.8f, 0.9f);

        // However slow the machine, the picture keeps at least half the window's width, and 720 rows.
        Feed(governor, Budget * 10f, 6000);
        Assert.Equal(PictureGovernor.Lowest, governor.Scale);
        Assert.Equal(1, Feed(governor, Budget * 10f, 1, height: 1200));
        Assert.Equal(0.6f, governor.Scale, 0.001f);
        Assert.Equal(1, Feed(governor, Budget * 10f, 1, height: 720));
        Assert.Equal(1f, governor.Scale);
    }

    [Theory]
    // what most frames cost, and what every tenth costs, in frame budgets
    [InlineData(0.9f, 0.9f)]
    [InlineData(0.8f, 4f)]
    [InlineData(1.05f, 1.05f)]
    public void FramesThatMostlyKeepTheirTimeKeepThePicturesSize(float usual, float tenth)
    {
        var governor = new PictureGovernor();
        for (var frame = 0; frame < 3000; frame++)
            Assert.False(governor.Observe(Budget * (frame % 10 == 9 ? tenth : usual), Budget, Height));
        Assert.Equal(1f, governor.Scale);
    }

    [Fact]
    public void TimeToSpareBringsTheSharpPictureBackWithoutSwingingToAndFro()
    {
        var governor = new PictureGovernor();
        Assert.Equal(1, Feed(governor, Budget * 2f, 62));
        var lowered = governor.Scale;

        // Frames that fill most of their time, as at the lowered size, keep it; frames with time to spare raise it.
        Assert.Equal(0, Feed(governor, Budget * 0.7f, 3000));
        Assert.Equal(1, Feed(governor, Budget * 0.3f, 620));
        Assert.True(governor.Scale > lowered);
        Feed(governor, Budget * 0.3f, 6000);
        Assert.Equal(1f, governor.Scale);
    }

    /// <summary>Returns how often the picture changed size.</summary>
    private static int Feed(PictureGovernor governor, float milliseconds, int frames, int height = Height) =>
        Enumerable.Range(0, frames).Count(_ => governor.Observe(milliseconds, Budget, height));
}
