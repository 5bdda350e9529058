using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Pellum.Board;

namespace Pellum.Level;

/// <summary>What a level holds: its board, its rules and what feeds its columns.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed class Lvl
{
    public List<Tile> Board { get; set; } = [];
    public Settings Settings { get; set; } = new();
    public List<JellyTile> Jelly { get; set; } = [];
    public List<SpawnerTile> Spawners { get; set; } = [];
    public List<ControlledTile> ControlledPieces { get; set; } = [];

    /// <summary>Every tag whose views the level may need: the pieces and power-ups first, then what the level adds.</summary>
    public HashSet<SwitcherTags> LevelItems() =>
        [
            SwitcherTags.RedPiece,
            SwitcherTags.BluePiece,
            SwitcherTags.GreenPiece,
            SwitcherTags.YellowPiece,
            SwitcherTags.PurplePiece,
            SwitcherTags.StripPiece,
            SwitcherTags.FishPiece,
            SwitcherTags.ColorBombPiece,
            SwitcherTags.BombPiece,
            SwitcherTags.SwitcherResourceHolder,
            SwitcherTags.SwitcherFishHolder,
            .. Board.SelectMany(tile => tile.Tiles).Select(item => item.Tag),
            .. Jelly.Count > 0 ? (SwitcherTags[])[SwitcherTags.JellyBoost, SwitcherTags.LevelJellyIcons] : [],
            .. ControlledPieces.SelectMany(column => column.Tiles).Select(item => item.Tag),
        ];
}
