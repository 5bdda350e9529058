/*
 * Keeps named events in one static list, each stamped with the turn counter at the time of
 * logging, and turns them into text on request. BrinmoPlayer advances the counter after it raises
 * PlayBackDone, so what its handlers log at once still belongs to the turn that has ended.
 */
namespace Pellum.Level;

/// <summary>Something that happened in a turn, for a developer to read.</summary>
public readonly record struct BrinmoEventLog(string ActionName, int Payload, string EntityTag)
{
    public override string ToString() =>
        $"EVENT: {ActionName}\nENTITY: {EntityTag}{(Payload == 0 ? "" : $"\nAMOUNT: {Payload}")}";
}

/// <summary>A log of named events, turn by turn.</summary>
public static class BrinmoEventLogger
{
    private const string Separator = "\n ------------------------------------ ";

    private static readonly List<(int Turn, BrinmoEventLog Event)> Events = [];

    public static int CurrentTurn { get; private set; }
    public static string LevelStats { get; set; } = "";

    public static void LogEvent(string actionName, int payload, string entityTag) =>
        Events.Add((CurrentTurn, new(actionName, payload, entityTag)));

    public static void GoToNextTurn() => CurrentTurn++;

    public static void Clear()
    {
        Events.Clear();
        (CurrentTurn, LevelStats) = (0, "");
    }

    /// <summary>
    /// A turn without events gives its heading alone.
    /// </summary>
    public static string GetTurnLog(int turnIndex) =>
        turnIndex > CurrentTurn
            ? "Invalid turn index requested!!"
            : $" ----- TURN NUMBER: {turnIndex}{Framed(Events.Where(entry => entry.Turn == turnIndex).Select(entry => $"{entry.Event}"))}";

    /// <summary>
    /// The turn in progress is included: with CurrentTurn at 2, the log holds turns 0, 1 and 2.
    /// </summary>
    public static string GetFullLog() =>
        $"----- EVENTS ------ \n{Framed(Enumerable.Range(0, CurrentTurn + 1).Select(GetTurnLog))}";

    private static string Framed(IEnumerable<string> texts) =>
        string.Concat(texts.Select(text => $"{Separator}\n{text}{Separator}"));
}
