using System.Numerics;
using Pellum.Engine.Tweening;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class SkipServiceTests : ServiceTests
{
    private static readonly Vector2 Anywhere = new(500, 900);

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void ATapHurriesAnimationsOnlyFromAllowingToResetting(float secondsBeforeReset)
    {
        var skip = Game.Get<ISkipService>();
        skip.ResetSkip();
        Assert.Equal(1, TapAndWait(0.2f));

        skip.AllowSkip();
        Assert.InRange(TapAndWait(secondsBeforeReset), secondsBeforeReset < 0.5f ? 1.01f : 3, 3);

        skip.ResetSkip();
        Assert.Equal(1, TapAndWait(0.2f));
    }

    private float TapAndWait(float seconds)
    {
        Game.Host.Step();
        Game.Host.Click(Anywhere);
        Game.Host.StepFor(seconds);
        return Tweens.TimeScale;
    }
}
