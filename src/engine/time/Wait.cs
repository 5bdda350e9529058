namespace Pellum.Engine;

/// <summary>
/// The waits that a routine yields. It may also yield null (one frame), another enumerator (run in its place),
/// a <see cref="Task"/> or any other <see cref="IWait"/>.
/// </summary>
public static class Wait
{
    /// <summary>Resumes after this frame's late updates.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>Scaled seconds, counted from each time that it is yielded; always at least until the next frame.</summary>
    public static object Seconds(float seconds) => new Duration(seconds, Scaled: true);

    /// <summary>Like <see cref="Seconds"/>, whatever the time scale.</summary>
    public static object RealSeconds(float seconds) => new Duration(seconds, Scaled: false);

    /// <summary>Tested at once, and then every frame.</summary>
    public static IWait Until(Func<bool> condition) => new Condition(condition, Expected: true);

    public static IWait While(Func<bool> condition) => new Condition(condition, Expected: false);

    internal sealed record Duration(float Length, bool Scaled)
    {
        public double Now => Scaled ? Time.Elapsed : Time.UnscaledElapsed;
    }

    private sealed record Condition(Func<bool> Test, bool Expected) : IWait
    {
        public bool IsDone => Test() == Expected;
    }
}
