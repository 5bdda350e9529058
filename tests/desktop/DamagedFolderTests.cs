namespace Pellum.Desktop.Tests;

/// <summary>The real program on a data folder where something that is not the game's own stands at one of its names.</summary>
public sealed class DamagedFolderTests
{
    public static TheoryData<string, string?> Damages =>
        new()
        {
            // The name, and what a plain file of that name holds; null for a folder in a file's place.
            { "window.json", """{"x":296.5,"y":40,"width":360,"height":640,"fullScreen":false}""" },
            { "window.json", """{"x":3000000000,"y":40,"width":360,"height":640,"fullScreen":false}""" },
            { "window.json", null },
            { "pellum", "not a folder" },
            { "levels", "not a folder" },
            { "nonSynced", "not a folder" },
            { "pellum/pending-saves.json", ManySaves },
        };

    /// <summary>A journal of unfinished saves that names far more files than the game has, none of them its own.</summary>
    private static string ManySaves =>
        $"{{\"saves\":[{string.Join(",", Enumerable.Range(0, 20_000).Select(i => $"{{\"file\":\"{i}.json\",\"text\":\"{{}}\"}}"))}]}}";

    [TheoryNeeding(Need.Linux)]
    [MemberData(nameof(Damages))]
    public void TheWindowOpensWithOneWarningAndTheDamageIsSetAside(string name, string? content)
    {
        using var display = new VirtualDisplay();
        var path = Path.Combine(display.Folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (content is null)
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        else
            File.WriteAllText(path, content);

        var game = display.Launch("Pellum", "", ("SDL_AUDIO_DRIVER", "dummy"));
        display.FindWindow();
        var log = Path.Combine(display.Folder, "pellum.log");
        VirtualDisplay.WaitUntil(() => File.ReadAllText(log).Contains(path, StringComparison.Ordinal));
        display.Terminate(game);
        var (exitCode, _, errors) = VirtualDisplay.Finish(game);

        Assert.True(exitCode == 0, errors);
        var warning = Assert.Single(errors.Split('\n'), line => line.Contains(path, StringComparison.Ordinal));
        Assert.StartsWith("Warning: ", warning);
        Assert.Equal(content, ReadAside(path + ".corrupt"));
        Assert.False(File.Exists(Path.Combine(display.Folder, "pellum", "0.json")));
    }

    private static string? ReadAside(string path) =>
        Directory.Exists(path) ? (Directory.Exists(Path.Combine(path, "inside")) ? null : "?") : File.ReadAllText(path);
}
