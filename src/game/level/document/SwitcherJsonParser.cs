/*
 * Turns the text of a level into a LevelOutput and reports failure as a LevelFormatException.
 * Parse deserializes and then has CheckNothingIsNull walk the result from the level down to the
 * data of single items. LevelValidator runs the same walk before its own checks, which can then
 * read lists freely.
 */
using Newtonsoft.Json;

namespace Pellum.Level;

/// <summary>A level document cannot be played. The message names the defect.</summary>
public sealed class LevelFormatException(string defect) : Exception(defect);

/// <summary>Reads level documents.</summary>
public static class SwitcherJsonParser
{
    /// <summary>Reads a text into records that are safe to ask questions of. <see cref="LevelValidator"/> judges the level.</summary>
    /// <exception cref="LevelFormatException">The text is not a level document.</exception>
    public static LevelOutput Parse(string text)
    {
        try
        {
            var document =
                Json.Deserialize<LevelOutput>(text) ?? throw new LevelFormatException("the document is empty");
            // Default values in the records cover only keys that are absent; a key written as null
            // overwrites them.
            CheckNothingIsNull(document);
            return document;
        }
        catch (JsonException error)
        {
            throw new LevelFormatException($"not a level document: {error.Message}");
        }
    }

    internal static void CheckNothingIsNull(LevelOutput document)
    {
        var level = Present(document.Level, "level");
        var settings = Present(level.Settings, "settings");
        Present(settings.Data, "settings.data");
        Present(settings.PieceWeights, "pieceWeights");
        Present(settings.FillableAmount, "fillableAmount");
        // Parents are checked before their children, so the walk itself never reads through a
        // null.
        foreach (var tile in AllPresent(level.Board, "board"))
            CheckItems(tile.Tiles, $"the tile at {tile}");
        foreach (var column in AllPresent(level.ControlledPieces, "controlledPieces"))
            CheckItems(column.Tiles, $"the controlled pieces at {column}");
        foreach (var group in AllPresent(level.Jelly, "jelly"))
            AllPresent(group.Positions, $"positions of jelly group {group.JellyGroup}");
        foreach (var spawner in AllPresent(level.Spawners, "spawners"))
            Present(spawner.Data, $"data of the spawner at {spawner}");
    }

    private static void CheckItems(List<TileData> items, string owner)
    {
        foreach (var item in AllPresent(items, $"tiles of {owner}"))
            Present(item.Data, $"data of {owner}");
    }

    private static T Present<T>(T? value, string name) => value ?? throw new LevelFormatException($"{name} is null");

    /// <summary>
    /// A null list is reported under its own name, a null inside it as an entry of that name. An
    /// empty list passes. The whole list is checked before the caller starts to loop over it.
    /// </summary>
    private static List<T> AllPresent<T>(List<T>? list, string name) =>
        Present(list, name).Exists(entry => entry is null)
            ? throw new LevelFormatException($"an entry of {name} is null")
            : list!;
}
