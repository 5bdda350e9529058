using Pellum.Engine.Audio;

namespace Pellum.Shared;

/// <summary>The sound packs that the game can load and the snapshots that it can switch to.</summary>
public sealed record AudioServiceConfig(
    IReadOnlyList<AddressableSoundPack> SoundPacks,
    IReadOnlyList<SnapshotEntry> SnapshotEntries
);

/// <summary>A mixer snapshot by name, with the seconds that the change takes.</summary>
public sealed record SnapshotEntry(string Name, MixerSnapshot Snapshot, float TransitionDuration);

/// <summary>A sound pack as an asset, whose key is its id.</summary>
public sealed class AddressableSoundPack(string id, Func<LuvraSoundPack> open)
{
    public string Id { get; } = id;
    public IReadOnlyList<string> Labels { get; init; } = [];
    public LuvraSoundPack SoundPack => field ??= open();
}
