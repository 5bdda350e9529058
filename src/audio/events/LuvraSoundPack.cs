using Pellum.Engine.Audio;

namespace Luvra;

/// <summary>Clips that are loaded and unloaded together.</summary>
public sealed class LuvraSoundPack(string name, IReadOnlyList<AudioClip?> clips)
{
    public IReadOnlyList<AudioClip?> Clips { get; } = clips;

    /// <summary>Opens every Ogg file of a folder.</summary>
    public static LuvraSoundPack Open(string folder) =>
        new(
            Path.GetFileName(folder),
            [.. Directory.GetFiles(folder, "*.ogg").Order(StringComparer.Ordinal).Select(AudioClip.Open)]
        );

    public bool Contains(AudioClip addedClip) => Clips.Contains(addedClip);

    public override string ToString() => name;
}
