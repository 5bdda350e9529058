namespace Pellum.Journeys;

/// <summary>A few minutes of what <c>bench monkey</c> does for hours.</summary>
public sealed class RestlessPlayerTests
{
    public static TheoryData<int> Starts => [.. Enumerable.Range(0, Monkey.Starts.Length)];

    [Theory]
    [MemberData(nameof(Starts))]
    public void IsNeverStrandedAndBreaksNothing(int start)
    {
        using var game = new RunningGame(Monkey.Starts[start]);
        new Monkey(game, new Random(start)).Play(seconds: 180f);
    }
}
