/*
 * Pins down the small value types under the kernel: handles, packed positions, branch-free
 * selection, actor records and fixed-point numbers. Exact bit patterns guard the layouts, and
 * CsCheck samples random input where a rule must hold for any integer.
 */
using CsCheck;
using Mirst;

namespace Vasklo.Tests;

public sealed class ValueTests
{
    [Fact]
    public void OnlyNonNegativeIndicesMakeValidHandles()
    {
        Assert.Equal(ActorId.Invalid, new ActorId(-1));
        Assert.True(new ActorId(0).IsValid);
        Assert.Equal("(ActorId 80000000) (EventId 000a)", $"{ActorId.Invalid} {new EventId(10)}");
        // A default EventId is not index 0, and it sorts after the valid ones.
        Assert.Equal([new(0), new(5), default], new EventId[] { default, new(5), new(0) }.Order());
    }

    [Fact]
    public void PositionsWrapAndPackLowestByteFirst()
    {
        Assert.Equal(byte4.left, byte4.zero - byte4.right);
        Assert.Equal(byte4.zero, byte4.down + byte4.up);
        Assert.Equal(0x04030201, MathUtility.Pack(new byte4(1, 2, 3, 4)));
        Assert.Equal(0x0005FFFF, MathUtility.Pack(new short2(-1, 5)));
        // The sum is 255 + 1. The middle component, 9, is left out, and 255 is not shortened to a
        // wrapped distance of 1.
        Assert.Equal(256, MathUtility.GetManhattanDistance(byte4.zero, new byte4(255, 9, 1)));
        Gen.Int.Sample(word =>
            MathUtility.Pack(MathUtility.Unpack(word)) == word
            && MathUtility.Pack(MathUtility.UnpackShort2(word)) == word
        );
    }

    [Fact]
    public void BranchFreeSelectionsMatchTheirConditions() =>
        Gen.Select(Gen.Int, Gen.Int, Gen.Int[-2, 2])
            .Sample(
                (a, b, x) =>
                    MathUtility.SelectNotZero(x, b) == (x != 0 ? x : b)
                    && MathUtility.SelectNotZero(a, b, x) == (x != 0 ? b : a)
                    && MathUtility.SelectGreaterThanZero(a, b, x) == (x > 0 ? b : a)
                    && MathUtility.SelectLessThanZero(a, b, x) == (x < 0 ? b : a)
            );

    [Fact]
    public void AViewWorksOnItsOwnCopyOfTheRecord()
    {
        var actor = new Actor(0x10002) { [1] = 7 };
        View view = actor.ToActor<View>();

        view.SetProperty(1, view.GetProperty(1) + 1);
        // Boolean indices wrap at 32: 35 lands on bit 3, which gives the word 8 and makes
        // GetBoolean(3) true.
        view.SetBoolean(35, true);
        view.SetBoolean(0, true);
        view.SetBoolean(0, false);

        Assert.Equal(new Actor(0x10002) { [1] = 8, [Actor.BooleanOffset] = 8 }, view.ToActor());
        Assert.NotEqual(actor, view.ToActor());
        Assert.True(view.GetBoolean(3) && view.TagEquals(0x10000, ~0xFFFF));
        Assert.Throws<PropertyIndexOutOfRangeException>(() => actor[15]);
        Assert.Throws<PropertyIndexOutOfRangeException>(() => actor[-1] = 0);
    }

    [Theory]
    [InlineData(-1.5f, -96, -2, -1)]
    [InlineData(2.5f, 160, 2, 3)]
    [InlineData(0.0078125f, 0, 0, 0)]
    [InlineData(0.0234375f, 2, 0, 0)]
    [InlineData(511.5f, 32736, 511, -512)]
    [InlineData(600f, -27136, -424, -424)]
    public void Fixed16RoundsAndWraps(float value, int bits, int floor, int rounded)
    {
        // One unit is 1/64 and ties go to the even bit count: 0.0078125 is 0.5 units and becomes
        // 0, 0.0234375 is 1.5 and becomes 2. Results wrap at 16 bits, so 600 gives 38400 - 65536 =
        // -27136, and rounding 511.5 up overflows to -512.
        var number = (Fixed16)value;

        Assert.Equal((bits, floor, rounded), (number.Bits, (int)number, Fixed16.RoundToInt(number)));
        Assert.Equal(bits / 64f, (float)number);
    }

    [Theory]
    [InlineData(1024, 512, 512, 2048)]
    [InlineData(-1, 1, -1, -1024)]
    [InlineData(-1, 2048, -2, 0)]
    [InlineData(5000, 0, 0, 0)]
    [InlineData(1 << 29, 2048, 1 << 30, 1 << 28)]
    public void Fixed32MultipliesDownwardsAndDividesTowardsZero(int a, int b, int product, int quotient) =>
        Assert.Equal(
            (product, quotient),
            ((new Fixed32(a) * new Fixed32(b)).Bits, (new Fixed32(a) / new Fixed32(b)).Bits)
        );

    private record struct View(Actor Actor) : IActor;
}
