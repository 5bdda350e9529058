namespace Pellum.Engine;

/// <summary>The frame clock, in seconds. Scaled time slows and stops with <see cref="Scale"/>.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>The most that one frame moves scaled time, so that a hitch does not skip the action.</summary>
    public const float MaxDelta = 1f / 3f;

    private static long startTimestamp;
    private static double fixedElapsed;

    /// <summary>The source of dates and real time; a test can move it.</summary>
    public static TimeProvider Clock { get; private set; } = TimeProvider.System;

    public static float Scale { get; set; } = 1f;

    /// <summary>The most frames a second that the window draws; 0 or less follows the display.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>The scaled length of this frame; <see cref="FixedDelta"/> during a fixed step.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }
    public static int FrameCount { get; private set; }

    /// <summary>Scaled time at the start of this frame.</summary>
    public static float Now => (float)Elapsed;

    public static float UnscaledNow => (float)UnscaledElapsed;

    /// <summary>Real time since the host started, which also moves within a frame.</summary>
    public static float RealNow => (float)RealElapsed;

    /// <summary><see cref="RealNow"/> at full precision, for spans that sums and differences of it would blur.</summary>
    public static double RealElapsed => Clock.GetElapsedTime(startTimestamp).TotalSeconds;

    /// <summary><see cref="Now"/> at full precision, for deadlines.</summary>
    public static double Elapsed { get; private set; }

    /// <summary><see cref="UnscaledNow"/> at full precision, for deadlines.</summary>
    public static double UnscaledElapsed { get; private set; }

    internal static void Reset(TimeProvider clock)
    {
        Clock = clock;
        startTimestamp = clock.GetTimestamp();
        Elapsed = UnscaledElapsed = fixedElapsed = 0;
        Delta = UnscaledDelta = 0f;
        FrameCount = TargetFrameRate = 0;
        Scale = 1f;
    }

    internal static void BeginFrame(float seconds)
    {
        FrameCount++;
        UnscaledDelta = seconds;
        UnscaledElapsed += seconds;
        Delta = MathF.Min(seconds, MaxDelta) * Scale;
        Elapsed += Delta;
    }

    internal static void RunFixedSteps(CallbackList fixedUpdate)
    {
        var frameDelta = Delta;
        Delta = FixedDelta;
        for (; fixedElapsed + FixedDelta <= Elapsed; fixedElapsed += FixedDelta)
            fixedUpdate.Run();
        Delta = frameDelta;
    }
}
