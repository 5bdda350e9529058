/*
 * Turns the moments of a level into audio calls, with the music chosen by the story's current
 * street corner. While TutorialMusicStop is null, a win or loss replaces the corner's default
 * music; once it is set, a loss fires that event and a separate losing tune, and a win changes no
 * music. The property is read at each call, so it must be set before the level's outcome is
 * reported.
 */
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Level;

/// <summary>A level's music and stingers. The music is that of the street corner where the story stands.</summary>
public sealed class PellumGameSoundExtension(
    IAudioService audioService,
    StreetCornerCollection streetCornerCollection,
    IEpisodeProgressor episodeProgressor
)
{
    /// <summary>The event that stops a tutorial's own music; none in a level that plays the corner's.</summary>
    public LuvraEventsEnums? TutorialMusicStop { get; set; }

    /// <summary>
    /// Looked up at each use, so a start and its later stop name the same corner only while the
    /// episode's progress stays put between them.
    /// </summary>
    private StreetCornerDefinition Corner => streetCornerCollection.GetCurrent(episodeProgressor);

    public void PlayGamePlayMusic(bool transitionToDefaultSnapshot, bool playGameplayAmbience)
    {
        if (transitionToDefaultSnapshot)
            audioService.TransitionToSnapshot("Default");
        audioService.PlayGamePlayMusicForTruck(Corner, GamePlayMusicType.Default, playGameplayAmbience);
    }

    /// <summary>Goes back from the tune of a loss to the level's own.</summary>
    public void PlayOn()
    {
        // A tutorial's loss never started the corner's Lose music, so there is none to swap back.
        if (TutorialMusicStop is not null)
            return;

        // The ambience requested with the losing tune is left on, so the next call need not
        // request it.
        audioService.StopGamePlayMusicForTruck(Corner, GamePlayMusicType.Lose, stopAmbience: false);
        PlayGamePlayMusic(transitionToDefaultSnapshot: false, playGameplayAmbience: false);
    }

    public void StopGamePlayMusic()
    {
        // Covers each type because a win or loss may have replaced Default.
        foreach (var type in Enum.GetValues<GamePlayMusicType>())
            audioService.StopGamePlayMusicForTruck(Corner, type, stopAmbience: true);
    }

    public void LevelStart() => audioService.TriggerEvent(LuvraEventsEnums.G_Com_Stinger_Start_Play);

    public void LevelWon()
    {
        if (TutorialMusicStop is null)
            ChangeMusicTo(GamePlayMusicType.Win);
        audioService.TriggerEvent(LuvraEventsEnums.G_Com_Stinger_Win_Play);
    }

    public void LevelFailed()
    {
        if (TutorialMusicStop is { } stop)
        {
            audioService.TriggerEvent(stop);
            audioService.TriggerEvent(LuvraEventsEnums.G_Com_Mus_Lose_Play);
        }
        else
            ChangeMusicTo(GamePlayMusicType.Lose);
        audioService.TriggerEvent(LuvraEventsEnums.G_Com_Stinger_Lost_Play);
    }

    public void PlayTutorialAmbience() => audioService.TriggerEvent(LuvraEventsEnums.Com_Amb_Onboarding_Kitchen_Play);

    public void StopTutorialAmbience() => audioService.TriggerEvent(LuvraEventsEnums.Com_Amb_Onboarding_Kitchen_Stop);

    private void ChangeMusicTo(GamePlayMusicType type)
    {
        // Stops Default alone: after a loss, PlayOn has to restore it before another change, or
        // Lose would not be stopped here.
        audioService.StopGamePlayMusicForTruck(Corner, GamePlayMusicType.Default, stopAmbience: false);
        audioService.PlayGamePlayMusicForTruck(Corner, type, playGameplayAmbience: true);
    }
}
