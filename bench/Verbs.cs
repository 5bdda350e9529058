using Pellum.Engine;

namespace Pellum.Bench;

/// <summary>What the verbs' command lines share.</summary>
internal static class Verbs
{
    public const string RunBy = "dotnet run -c Release --project bench --";

    private const int MostSeed = 1_000_000_000;

    /// <summary>The first of the seeds that a verb plays, which it counts up from.</summary>
    public static ArgumentKind Seed => ArgumentKind.Number("S", 0, MostSeed);

    /// <summary>Frames a second of game time.</summary>
    public static ArgumentKind FramesPerSecond => ArgumentKind.Number("F", 1, 1000);

    public static ArgumentReader Line(string name, string purpose) => new(name, purpose, RunBy);
}
