using System.Text.Json;
using Pellum.Engine;

namespace Pellum.Desktop;

/// <summary>Where the window was, how large, and whether it filled the screen: kept for the next launch.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.json";

    /// <summary>
    /// Nothing when the game has never closed here, or the file makes no sense; the window then takes its usual place. A
    /// file that makes no sense, or anything else in its place, is set aside, and <paramref name="damage"/> says so.
    /// </summary>
    public static WindowPlacement? Load(string folder, out string? damage)
    {
        var path = Path.Combine(folder, FileName);
        damage = null;
        if (!File.Exists(path) && !Directory.Exists(path) && !SafeFile.IsLink(path))
            return null;
        if (Read(path) is { } placement)
            return placement;

        damage =
            $"The window's place in {path} is damaged, and is forgotten: the window opens where it does the first time.{DamagedFiles.SetAside(path)}";
        return null;
    }

    private static WindowPlacement? Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(SafeFile.ReadBytes(path));
            var root = document.RootElement;
            var placement = new WindowPlacement(
                root.GetProperty("x").GetInt32(),
                root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32(),
                root.GetProperty("fullScreen").GetBoolean()
            );
            return placement is { Width: > 0, Height: > 0 } ? placement : null;
        }
        catch (Exception error)
            when (SafeFile.IsFileError(error)
                || error is JsonException or InvalidOperationException or KeyNotFoundException or FormatException
            )
        {
            return null;
        }
    }

    /// <summary>A window that cannot be remembered opens where it usually does next time, so a failure is only noted.</summary>
    public void Save(string folder)
    {
        using var text = new MemoryStream();
        using (var json = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("x", X);
            json.WriteNumber("y", Y);
            json.WriteNumber("width", Width);
            json.WriteNumber("height", Height);
            json.WriteBoolean("fullScreen", FullScreen);
            json.WriteEndObject();
        }
        try
        {
            SafeFile.WriteBytes(Path.Combine(folder, FileName), text.ToArray());
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Info($"Could not remember the window's place: {error.Message}");
        }
    }
}
