using Pellum.Engine;
using Pellum.Level;

namespace Pellum.Game.Tests;

/// <summary>Levels for tests: drawn on the spot, or taken from those that ship.</summary>
internal static class Sketches
{
    public static LevelOutput Read(string sketch) => SwitcherJsonParser.Parse(LevelSketch.ToDocument(sketch));

    /// <summary>The files of a folder of levels, as "folder/name".</summary>
    public static IEnumerable<string> Shipped(string folder) =>
        LevelSketch.FilesIn(Locate(folder)).Select(path => $"{folder}/{Path.GetFileName(path)}");

    public static LevelOutput Load(string file) => SwitcherJsonParser.Parse(LevelSketch.ReadDocument(Locate(file)));

    private static string Locate(string name) => Path.Combine(Paths.Content, "levels", name);
}
