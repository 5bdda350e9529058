using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Pellum.Board;

namespace Pellum.Level;

/// <summary>A level's mode, moves and colours.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed class Settings
{
    private const float LeastWeight = 0.05f;
    private const float OddsPerWeight = 10f;

    public string? GameModeName { get; set; }
    public int MovesLimit { get; set; }

    /// <summary>The mode's parameters. Only <see cref="GameMode.BringUpMode"/> has any: see <see cref="DropModeData"/>.</summary>
    public List<int> Data { get; set; } = [];

    /// <summary>By colour, from red.</summary>
    public List<float> PieceWeights { get; set; } = [];

    /// <summary>By colour, from red: the pieces that fill a filling blocker.</summary>
    public List<int> FillableAmount { get; set; } = [];

    /// <summary>The colours that weigh enough to be dealt onto the board.</summary>
    public List<TileColors> AllowedColors() =>
        [
            .. PieceWeights
                .Index()
                .Where(entry => entry.Item > LeastWeight)
                .Select(entry => TileColors.Red + entry.Index),
        ];

    public int SpawnOdds(TileColors color) => (int)(PieceWeights[color - TileColors.Red] * OddsPerWeight);
}
