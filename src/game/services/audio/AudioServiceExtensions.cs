/*
 * Turns what a street corner defines into audio events, so that callers name a corner and a
 * situation instead of single sounds. Starting, stopping and switching all end in TriggerAll,
 * which posts the events in the order given; the switches put the old sound's stop before the new
 * sound's start. Level music is chosen by GamePlayTunes for starting and stopping alike.
 */
using Pellum.MetaGame;

namespace Pellum.Shared;

/// <summary>Which of a street corner's level tunes is meant.</summary>
public enum GamePlayMusicType
{
    Default,
    Win,
    Lose,
}

/// <summary>Loading many packs at once, and the music and ambience of a street corner.</summary>
public static class AudioServiceExtensions
{
    extension(IAudioService audio)
    {
        // The task ends when every pack has finished, and fails if any of them failed.
        public Task LoadAddressableSoundPacksAsync(IEnumerable<string> ids) =>
            Task.WhenAll(ids.Select(audio.LoadAddressableSoundPackAsync));

        public Task LoadAllSoundPacksAsync() =>
            audio.LoadAddressableSoundPacksAsync(audio.SoundPacks.Select(pack => pack.Id));

        public void PlayGamePlayMusicForTruck(
            StreetCornerDefinition corner,
            GamePlayMusicType type,
            bool playGameplayAmbience
        ) => audio.TriggerAll(GamePlayTunes(corner, type, playGameplayAmbience));

        // Takes the same list as the start and maps each event to its stop, so pass the type and
        // the ambience flag that the music was started with. With a flag of false, the ambience is
        // left playing.
        public void StopGamePlayMusicForTruck(
            StreetCornerDefinition corner,
            GamePlayMusicType type,
            bool stopAmbience
        ) => audio.TriggerAll([.. GamePlayTunes(corner, type, stopAmbience).Select(StreetCornerDefinition.StopOf)]);

        public void PlayMetaMusicForTruck(StreetCornerDefinition corner) =>
            audio.TriggerAll(corner.MetaMusic, corner.MetaAmbience);

        public void StopMetaMusicForTruck(StreetCornerDefinition corner) =>
            audio.TriggerAll(corner.MetaMusicStop, corner.MetaAmbienceStop);

        /// <summary>What two corners share plays on undisturbed.</summary>
        public void SwitchMetaMusic(StreetCornerDefinition current, StreetCornerDefinition next)
        {
            if (current.Name == next.Name)
                return;
            // Music and ambience are compared separately: two corners with the same music but
            // different ambience change only the ambience.
            if (current.MetaMusic != next.MetaMusic)
                audio.TriggerAll(current.MetaMusicStop, next.MetaMusic);
            if (current.MetaAmbience != next.MetaAmbience)
                audio.TriggerAll(current.MetaAmbienceStop, next.MetaAmbience);
        }

        // Touches the ambience alone, so the meta music keeps playing. SwitchToMetaAmbience is the
        // way back.
        public void SwitchToUpgradeAmbience(StreetCornerDefinition corner) =>
            audio.TriggerAll(corner.MetaAmbienceStop, corner.MetaUpgradAmbience);

        public void SwitchToMetaAmbience(StreetCornerDefinition corner) =>
            audio.TriggerAll(corner.MetaUpgradAmbienceStop, corner.MetaAmbience);

        private void TriggerAll(params ReadOnlySpan<LuvraEventsEnums> events)
        {
            foreach (var audioEvent in events)
                audio.TriggerEvent(audioEvent);
        }
    }

    /// <summary>
    /// The flag counts only for Default; the winning and losing tunes come without ambience. An
    /// undefined type gives an empty list, and so no events.
    /// </summary>
    private static LuvraEventsEnums[] GamePlayTunes(
        StreetCornerDefinition corner,
        GamePlayMusicType type,
        bool withAmbience
    ) =>
        type switch
        {
            GamePlayMusicType.Lose => [corner.GamePlayLoseMusic],
            GamePlayMusicType.Win => [corner.GamePlayWinMusic],
            GamePlayMusicType.Default => withAmbience
                ? [corner.GamePlayMusic, corner.GamePlayAmbience]
                : [corner.GamePlayMusic],
            _ => [],
        };
}
