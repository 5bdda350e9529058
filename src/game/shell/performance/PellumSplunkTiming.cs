using Orvel.Halvic;
using Orvel.Performance.PerformanceModule;
using Orvel.ProfileManager.Runtime;

namespace Pellum.Shell;

/// <summary>The durations that the game times.</summary>
public enum TimingType
{
    RootToLanding,
    LandingToGame,
    SwitcherSetup,
    VaskloRunTime,
    VaskloFullRun,
}

/// <summary>Times a few stretches of start-up and play, and posts each at most once for every start. Nothing hangs on the answer.</summary>
public static class PellumSplunkTiming
{
    private const string TimedBuildId = "10001";
    private const string UnknownBuildId = "?";

    private static Timings State => FrameLoop.Service<Timings>();

    public static void StartTiming(TimingType type)
    {
        State.StartedAt[type] = Time.RealNow;
        State.Sent.Remove(type);
    }

    public static void StopTimingWithoutSend(TimingType type) => State.Sent.Add(type);

    /// <summary>Posts the seconds since the type was started or, if it never was, since the application was.</summary>
    public static void StopTiming(TimingType type, ISplunkForwardApi api)
    {
        if (State.Sent.Add(type))
            Post(type, Time.RealNow - State.StartedAt.GetValueOrDefault(type), TimedBuildId, api);
    }

    public static void StopTimingGivenTime(TimingType type, double time, ISplunkForwardApi api)
    {
        if (State.Sent.Add(type))
            Post(type, time, UnknownBuildId, api);
    }

    public static void SendCustomTiming(TimingType type, double totalMs, ISplunkForwardApi api) =>
        Post(type, totalMs, UnknownBuildId, api);

    private static void Post(TimingType type, double time, string buildId, ISplunkForwardApi api)
    {
        var profile = ProfileManager.Instance.ProfileInUse?.Name ?? "";
        api.PostPerformanceMetric(
            PerformanceRecords.Timing(new TestData($"{type}", buildId), $"{type}", time, profile),
            null,
            null
        );
    }

    private sealed class Timings
    {
        public Dictionary<TimingType, float> StartedAt { get; } = [];
        public HashSet<TimingType> Sent { get; } = [];
    }
}
