using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Pellum.Board;

namespace Pellum.Level;

/// <summary>A cell of the board.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public class Position
{
    public int X { get; set; }
    public int Y { get; set; }

    public override string ToString() => FormattableString.Invariant($"({X}, {Y})");
}

/// <summary>What is stacked on one cell.</summary>
public sealed class Tile : Position
{
    public List<TileData> Tiles { get; set; } = [];
}

/// <summary>One item: its tag's number and its parameters.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed class TileData
{
    public int Id { get; set; }
    public List<int> Data { get; set; } = [];

    [JsonIgnore]
    public SwitcherTags Tag => (SwitcherTags)Id;
}

/// <summary>The cells whose jelly hides one ingredient.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed class JellyTile
{
    [JsonProperty("jelly_group")]
    public int JellyGroup { get; set; }
    public List<Position> Positions { get; set; } = [];
}

/// <summary>What feeds one column. Its row is not read.</summary>
public sealed class SpawnerTile : Position
{
    /// <summary>A mask of colours, a number that is not read, and 1 if the column may release cookies.</summary>
    public List<int> Data { get; set; } = [];

    [JsonIgnore]
    public bool? AllowsIngredients => Data.Count >= 3 ? Data[2] == 1 : null;

    public IEnumerable<TileColors> Colors() =>
        Enum.GetValues<TileColors>()[1..^1]
            .Where(color => (Data.FirstOrDefault() >> (color - TileColors.Red) & 1) != 0);
}

/// <summary>The pieces that a column spawns first, in order. Its row is not read.</summary>
public sealed class ControlledTile : Position
{
    public List<TileData> Tiles { get; set; } = [];
}
