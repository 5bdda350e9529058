using Pellum.Engine;

namespace Pellum.Bench;

/// <summary>What the verbs' command lines share.</summary>
internal static class Verbs
{
    public const string RunBy = "dotnet run -c Release --project bench --";

    /// <summary>
    /// The first of the seeds that a verb plays, which it counts up from: any that the game's random numbers take, which
    /// is any 32-bit seed. Past the last, the count goes on from 0, so every seed that a verb prints is one it takes.
    /// </summary>
    public static ArgumentKind Seed => ArgumentKind.Number("S", 0, uint.MaxValue);

    /// <summary>Frames a second of game time.</summary>
    public static ArgumentKind FramesPerSecond => ArgumentKind.Number("F", 1, 1000);

    public static ArgumentReader Line(string name, string purpose) => new(name, purpose, RunBy);
}
