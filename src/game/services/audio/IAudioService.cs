namespace Pellum.Shared;

/// <summary>All the sound of the game: events, sound packs, volumes and the balance of the mix.</summary>
public interface IAudioService : ILuvraAudioService
{
    IReadOnlyList<LuvraEvent> Events { get; }
    IReadOnlyList<AddressableSoundPack> SoundPacks { get; }

    Task LoadAddressableSoundPackAsync(string id);
    void UnloadAddressableSoundPack(string id);
    void TransitionToSnapshot(string snapshotName);
    bool GetMixerFloat(string name, out float value);

    /// <summary>Sets a level in decibels and remembers it for the next start.</summary>
    void SetMixerFloat(string name, float value);

    void TriggerEvent(LuvraEventsEnums audioEvent);
    void TriggerEvent(LuvraEventsEnums audioEvent, SceneObject obj);
}
