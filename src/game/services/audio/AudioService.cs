/*
 * Adds three things to the event library: sound packs loaded by key, mixer snapshots chosen by
 * name, and volumes kept in the preferences. A pack request goes through the loading table until
 * Load has handed the pack to the library and listed it in loadedSoundPacks, from which unloading
 * takes it again. Saved volumes reach the mixer in OnStart.
 */
using Luvra.Common;
using Pellum.Engine.Audio;

namespace Pellum.Shared;

/// <summary>The game's audio service: the event library, with a mixer whose volumes persist and packs that load by key.</summary>
public sealed class AudioService(AudioServiceConfig config, AudioMixer mixer)
    : LuvraAudioService,
        IAudioService,
        IDisposable
{
    public const string MusicVolumeParameter = "MusicVolume";
    public const string SfxVolumeParameter = "SfxVolume";

    private readonly Dictionary<string, (AddressableContext Context, AddressableSoundPack Pack)> loadedSoundPacks = [];
    private readonly Dictionary<string, Task> loading = [];
    private readonly AddressableContext rootContext = new("AudioService");

    public IReadOnlyList<LuvraEvent> Events { get; private set; } = [];
    public IReadOnlyList<AddressableSoundPack> SoundPacks => config.SoundPacks;

    public void TriggerEvent(LuvraEventsEnums audioEvent) => TriggerEvent(audioEvent.ToString());

    public void TriggerEvent(LuvraEventsEnums audioEvent, SceneObject obj) => TriggerEvent(audioEvent.ToString(), obj);

    /// <summary>A second request for a pack that is still loading joins the first.</summary>
    public Task LoadAddressableSoundPackAsync(string id)
    {
        if (loadedSoundPacks.ContainsKey(id))
            return Task.CompletedTask;
        // Only an unfinished task is shared. A finished one is replaced, so a pack can be
        // requested again after it failed or was unloaded.
        return loading.GetValueOrDefault(id) is { IsCompleted: false } running ? running : loading[id] = Load(id);
    }

    public void UnloadAddressableSoundPack(string id)
    {
        if (!loadedSoundPacks.Remove(id, out var loaded))
            return;
        loaded.Context.Release();
        RemoveSoundPack(loaded.Pack.SoundPack);
    }

    public void TransitionToSnapshot(string snapshotName)
    {
        // Case is ignored and the first match wins; an unknown name leaves the mix as it is.
        var entry = config.SnapshotEntries.FirstOrDefault(each =>
            each.Name.Equals(snapshotName, StringComparison.InvariantCultureIgnoreCase)
        );
        entry?.Snapshot.TransitionTo(entry.TransitionDuration);
    }

    public bool GetMixerFloat(string name, out float value) => mixer.GetFloat(name, out value);

    /// <summary>
    /// The mixer parameter's name is also the preference key, and OnStart relies on that to find
    /// the value again.
    /// </summary>
    public void SetMixerFloat(string name, float value)
    {
        mixer.SetFloat(name, value);
        Preferences.SetFloat(name, value);
        Preferences.Save();
    }

    public void Dispose()
    {
        rootContext.Release();
        loadedSoundPacks.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Events = [.. EventNamesMap.Values];
    }

    protected override void OnStart()
    {
        // With nothing saved, the default is full linear volume, which is 0 decibels.
        foreach (var parameter in (string[])[MusicVolumeParameter, SfxVolumeParameter])
            mixer.SetFloat(parameter, Preferences.GetFloat(parameter, UnitConverter.LinearToDecibel(1f)));
    }

    private async Task Load(string id)
    {
        var context = new AddressableContext(id, rootContext);
        var load = context.LoadAssetAsync<AddressableSoundPack>(id);
        if (await load.Task is not { } pack)
        {
            // A failed load gives back its context and passes its error to everyone awaiting the
            // task. The pack is never listed as loaded.
            context.Release();
            throw load.Error!;
        }

        AddSoundPack(pack.SoundPack);
        loadedSoundPacks[id] = (context, pack);
    }
}
