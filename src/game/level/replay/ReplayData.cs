using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Pellum.MetaGame;
using Pellum.Tools;

namespace Pellum.Level;

/// <summary>A recorded round, as a document that can go into a bug report and be played again.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record ReplayData
{
    private const string SeedKey = "Seed";

    public string Version { get; init; } = "-";
    public string Platform { get; init; } = "-";
    public LevelId LevelId { get; init; }
    public string LevelName { get; init; } = "-";

    /// <summary>The seed and the moves, each ended by a semicolon.</summary>
    public string MovesMade { get; init; } = "";
    public List<PellumItemType> Boosters { get; init; } = [];

    /// <summary>The pre-game boosters that a level can place on its board.</summary>
    private static readonly PellumItemType[] BoardBoosters =
    [
        PellumItemType.PellumPreGameBoosterColorBomb,
        PellumItemType.PellumUnlimitedPreGameBoosterColorBomb,
        PellumItemType.PellumPreGameBoosterBomb,
        PellumItemType.PellumUnlimitedPreGameBoosterBomb,
        PellumItemType.PellumPreGameBoosterLineBlast,
        PellumItemType.PellumUnlimitedPreGameBoosterLineBlast,
    ];

    /// <summary>A text that is no replay, or one that asks for what cannot be, gives one without moves.</summary>
    public static ReplayData GetReplayData(string json)
    {
        try
        {
            if (Json.Deserialize<ReplayData>(json) is { MovesMade: not null, Boosters: not null } replay)
            {
                if (replay.Refusal() is not { } refusal)
                    return replay;
                Log.Error($"The replay is refused: {refusal}.");
            }
        }
        catch (JsonException error)
        {
            Log.Error($"The replay cannot be read: {error.Message}");
        }
        return new()
        {
            Version = "0",
            Platform = "?",
            LevelId = LevelId.NoLevelId,
            LevelName = "No",
        };
    }

    public static string WriteMoves(uint seed, IEnumerable<AutoPlayMove> moves) =>
        FormattableString.Invariant($"Moves Made;{SeedKey}: {seed};{string.Concat(moves.Select(move => $"{move};"))}");

    public string SaveToJson() => Json.Serialize(this);

    /// <summary>Appends the moves to a list, up to the first that is malformed, and returns the seed.</summary>
    public uint? ReadMoves(List<AutoPlayMove> moves)
    {
        var (seed, error) = TryReadMoves(moves);
        if (error is not null)
            Log.Error($"The replay ends after {moves.Count} moves: {error.Message}");
        return seed;
    }

    /// <summary>What of the replay could not be played, such as a booster that no board takes, or null.</summary>
    private string? Refusal()
    {
        if (Boosters.Find(booster => !BoardBoosters.Contains(booster)) is var booster && booster != default)
            return $"{(int)booster} is no booster for the board";
        List<AutoPlayMove> moves = [];
        TryReadMoves(moves);
        return moves
            .Where(move => move.Type == AutoPlayMoveType.Cheat)
            .Select(move => PellumCheats.Refusal(move.Pos2))
            .FirstOrDefault(refusal => refusal is not null);
    }

    private (uint? Seed, Exception? Error) TryReadMoves(List<AutoPlayMove> moves)
    {
        uint? seed = null;
        try
        {
            foreach (var entry in string.Concat(MovesMade.Where(letter => !char.IsWhiteSpace(letter))).Split(';'))
            {
                var (key, value) = entry.Split(':', 2) is [var name, var rest] ? (name, rest) : (entry, "");
                if (key == SeedKey)
                    seed = uint.Parse(value, CultureInfo.InvariantCulture);
                else if (Enum.IsDefined(typeof(AutoPlayMoveType), key))
                    moves.Add(AutoPlayMove.Parse(Enum.Parse<AutoPlayMoveType>(key), value));
            }
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return (seed, error);
        }
        return (seed, null);
    }
}
