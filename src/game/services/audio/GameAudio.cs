/*
 * Builds the mixer first, then the snapshots that refer to its groups, then the event table, and
 * hands them all to one AudioService on the owner. The order matters, because EventTable looks up
 * its buses by name in the finished mixer and fails on one that is missing. Packs are only
 * registered here; they are loaded later by key.
 */
using Luvra.Common;
using Pellum.Engine.Audio;

namespace Pellum.Shared;

/// <summary>Assembles the audio service from content/audio: its buses, its snapshots, its packs and its events.</summary>
public static class GameAudio
{
    private const float MusicUnderEffects = -7f;

    /// <summary>Each is a folder of content/audio.</summary>
    private static readonly string[] PackNames = ["interface", "board", "kitchen", "music", "ambience"];

    public static AudioService AddTo(SceneObject owner)
    {
        var mixer = LuvraMixer.Mixer = new AudioMixer();
        var music = mixer.AddGroup("Music", parameter: AudioService.MusicVolumeParameter);
        var effects = mixer.AddGroup("Sfx", parameter: AudioService.SfxVolumeParameter);
        // Tunes sits below Music, so snapshots can move it without touching the group that carries
        // the player's volume. Ambience and Kitchen sit below Sfx for the same reason, and so
        // follow the effects volume.
        var tunes = mixer.AddGroup("Tunes", music, MusicUnderEffects);
        var ambience = mixer.AddGroup("Ambience", effects, -17f);
        var kitchen = mixer.AddGroup("Kitchen", effects, -8f);
        mixer.AddGroup("Board", effects, -2f);
        mixer.AddGroup("Interface", effects, -3f);
        mixer.AddGroup("Solo");
        mixer.AddGroup("Mute", decibels: MixerGroup.SilenceDecibels);

        SnapshotEntry[] snapshots =
        [
            new("Default", new MixerSnapshot(mixer), 0.6f),
            new("Meta", new MixerSnapshot(mixer, (tunes, 1f), (ambience, 2f), (kitchen, -6f)), 0.8f),
            new("Upgrade", new MixerSnapshot(mixer, (tunes, -6f), (ambience, 3f)), 0.5f),
        ];
        var table = Assets.Load<TextAsset>("audio/events.txt").Text;
        var config = new AudioServiceConfig([.. PackNames.Select(RegisterPack)], snapshots);
        return owner.Add(new AudioService(config, mixer) { PoolSize = 24, InitPack = EventTable.Parse(table, mixer) });
    }

    /// <summary>
    /// The id, such as "audio/music", is also the asset key that AudioService loads by. The folder
    /// is opened only when SoundPack is first read.
    /// </summary>
    private static AddressableSoundPack RegisterPack(string name)
    {
        var pack = new AddressableSoundPack(
            $"audio/{name}",
            () => LuvraSoundPack.Open(Path.Combine(Paths.Content, "audio", name))
        );
        Assets.Register(pack.Id, () => pack);
        return pack;
    }
}
