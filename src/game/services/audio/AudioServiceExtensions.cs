using Luvra;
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
        public Task LoadAddressableSoundPacksAsync(IEnumerable<string> ids) =>
            Task.WhenAll(ids.Select(audio.LoadAddressableSoundPackAsync));

        public Task LoadAllSoundPacksAsync() =>
            audio.LoadAddressableSoundPacksAsync(audio.SoundPacks.Select(pack => pack.Id));

        public void PlayGamePlayMusicForTruck(
            StreetCornerDefinition corner,
            GamePlayMusicType type,
            bool playGameplayAmbience
        ) =>
            audio.TriggerGamePlay(
                type,
                playGameplayAmbience,
                (corner.GamePlayMusic, corner.GamePlayAmbience, corner.GamePlayWinMusic, corner.GamePlayLoseMusic)
            );

        public void StopGamePlayMusicForTruck(
            StreetCornerDefinition corner,
            GamePlayMusicType type,
            bool stopAmbience
        ) =>
            audio.TriggerGamePlay(
                type,
                stopAmbience,
                (
                    corner.GamePlayMusicStop,
                    corner.GamePlayAmbienceStop,
                    corner.GamePlayWinMusicStop,
                    corner.GamePlayLoseMusicStop
                )
            );

        public void PlayMetaMusicForTruck(StreetCornerDefinition corner) =>
            audio.TriggerAll(corner.MetaMusic, corner.MetaAmbience);

        public void StopMetaMusicForTruck(StreetCornerDefinition corner) =>
            audio.TriggerAll(corner.MetaMusicStop, corner.MetaAmbienceStop);

        /// <summary>What two corners share plays on undisturbed.</summary>
        public void SwitchMetaMusic(StreetCornerDefinition current, StreetCornerDefinition next)
        {
            if (current.Name == next.Name)
                return;
            if (current.MetaMusic != next.MetaMusic)
                audio.TriggerAll(current.MetaMusicStop, next.MetaMusic);
            if (current.MetaAmbience != next.MetaAmbience)
                audio.TriggerAll(current.MetaAmbienceStop, next.MetaAmbience);
        }

        public void SwitchToUpgradeAmbience(StreetCornerDefinition corner) =>
            audio.TriggerAll(corner.MetaAmbienceStop, corner.MetaUpgradAmbience);

        public void SwitchToMetaAmbience(StreetCornerDefinition corner) =>
            audio.TriggerAll(corner.MetaUpgradAmbienceStop, corner.MetaAmbience);

        /// <summary>Starting and stopping a level's tunes pick their events alike: the ambience goes with the default tune only.</summary>
        private void TriggerGamePlay(
            GamePlayMusicType type,
            bool withAmbience,
            (LuvraEventsEnums Music, LuvraEventsEnums Ambience, LuvraEventsEnums Win, LuvraEventsEnums Lose) events
        ) =>
            audio.TriggerAll(
                type switch
                {
                    GamePlayMusicType.Lose => [events.Lose],
                    GamePlayMusicType.Win => [events.Win],
                    GamePlayMusicType.Default => withAmbience ? [events.Music, events.Ambience] : [events.Music],
                    _ => [],
                }
            );

        private void TriggerAll(params ReadOnlySpan<LuvraEventsEnums> events)
        {
            foreach (var audioEvent in events)
                audio.TriggerEvent(audioEvent);
        }
    }
}
