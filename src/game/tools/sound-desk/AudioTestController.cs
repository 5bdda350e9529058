/*
 * Builds a test screen for sounds and keeps its state in one controller. Build creates the
 * controller and the widgets, and hands the lists and labels to the controller's fields. OnStart
 * then fills the lists from the audio service, so it needs those fields set. A click in a list
 * changes the selected bank or event, which the Load and Play buttons read when pressed, and
 * ShowSelection brings the texts back in line with that state.
 */
using Luvra.Common;
using Pellum.Shared;
using Pellum.UI;
using static Luvra.LuvraEventsEnums;

namespace Pellum.Tools;

/// <summary>Loads sound packs, triggers any event and moves the two volumes, for trying sounds outside the game.</summary>
public sealed class AudioTestController(IAudioService audioService) : Component
{
    /// <summary>
    /// Ids of the packs loaded through this desk; packs loaded elsewhere are not seen here. It
    /// decides whether the button loads or unloads.
    /// </summary>
    private readonly List<string> loadedSoundPacks = [];
    private ScrollView banks = null!;
    private ScrollView events = null!;
    private Label loadText = null!;
    private Label selection = null!;
    private string selectedBank = "";
    private string selectedEvent = "";

    public static void Build(SceneObject root, IAudioService audio)
    {
        var desk = root.Add(new AudioTestController(audio));
        var sequence = root.Add(new CinematicPlayer { Cinematic = CookingSequence() });
        root.Add<LuvraEventListener>();

        var canvas = root.AddCanvas("Canvas");
        canvas.AddTint(Palette.Cream);
        desk.banks = canvas.AddList().Sized(560, 300).Top(200, -220);
        desk.loadText = canvas
            .AddPill("Load", Hue.Orange, () => desk.ToggleBank().Forget(), 380)
            .Top(200, 300)
            .Caption();
        desk.events = canvas.AddList().Sized(1000, 720).Top(750);
        desk.selection = canvas.AddLabel("", TextStyles.Body()).Sized(1000, 110).Top(1180);
        canvas.AddPill("Play", Hue.Green, () => audio.TriggerEvent(desk.selectedEvent), 480).Bottom(580, -260);
        canvas.AddPill("Sequence", Hue.Green, () => Restart(sequence), 480).Bottom(580, 260);
        canvas.AddPill("Meta", Hue.Orange, desk.StartMeta, 480).Bottom(400, -260);
        canvas.AddPill("Gameplay", Hue.Orange, desk.StartGameplay, 480).Bottom(400, 260);
        AddVolume(canvas, audio, AudioService.MusicVolumeParameter, 230);
        AddVolume(canvas, audio, AudioService.SfxVolumeParameter, 110);
    }

    protected override void OnStart()
    {
        Fill(banks, audioService.SoundPacks.Select(pack => pack.Id), bank => selectedBank = bank);
        Fill(events, audioService.Events.Select(each => each.LuvraName), name => selectedEvent = name);
    }

    /// <summary>
    /// The ambience starts at 0 with a duration of 3 and its own stop event, so the last one-shot,
    /// at 2.4, still falls within it.
    /// </summary>
    private static Cinematic CookingSequence() =>
        new()
        {
            [0] = new LuvraTrackAsset()
                .Sound(0, G_Com_Amb_Play, duration: 3, G_Com_Amb_Stop)
                .Sound(0.5, Com_Pemma_Chopping_Play)
                .Sound(1.2, Com_Pemma_Patty_Flip_01_Play)
                .Sound(2.4, Com_Pemma_Celebrate_Play),
        };

    private static void Restart(CinematicPlayer sequence)
    {
        sequence.Stop();
        sequence.Time = 0f;
        sequence.Play();
    }

    /// <summary>
    /// The parameter name serves both as the label and as the mixer key. The slider's linear value
    /// is turned into decibels before it reaches the mixer.
    /// </summary>
    private static void AddVolume(Canvas canvas, IAudioService audio, string parameter, float height)
    {
        canvas.AddLabel(parameter, TextStyles.Body()).Sized(340, 70).Bottom(height, -340);
        canvas
            .AddSlider(600, 1f, value => audio.SetMixerFloat(parameter, UnitConverter.LinearToDecibel(value)))
            .Bottom(height, 170);
    }

    private void Fill(ScrollView list, IEnumerable<string> names, Action<string> select)
    {
        foreach (var name in names)
            list.Content.AddLabel(name, TextStyles.Body()).Sized(list.Rect().Size.X, 60).AsButton(() => Choose(name));
        // Preselects the first entry, so names must not be empty: First throws on an empty
        // sequence.
        Choose(names.First());

        void Choose(string name)
        {
            select(name);
            ShowSelection();
        }
    }

    private void ShowSelection()
    {
        loadText.Text = loadedSoundPacks.Contains(selectedBank) ? "Unload" : "Load";
        selection.Text = $"{selectedBank}\n{selectedEvent}";
    }

    private async Task ToggleBank()
    {
        // Held in a local because another bank may be picked while the load is awaited.
        var bank = selectedBank;
        // Remove returns true only if the pack was listed, so it is both the test and the update.
        if (loadedSoundPacks.Remove(bank))
            audioService.UnloadAddressableSoundPack(bank);
        else
        {
            await audioService.LoadAddressableSoundPackAsync(bank);
            // Listed only once the load has finished; if it throws, the pack stays unlisted and
            // the button still offers Load.
            loadedSoundPacks.Add(bank);
        }
        ShowSelection();
    }

    private void StartMeta() =>
        Array.ForEach([M_Com_Music_Play, M_Com_Amb_Busy_Street_Play], audioService.TriggerEvent);

    /// <summary>
    /// Stops the music and ambience that StartMeta began before starting the gameplay ones, so the
    /// two sets do not overlap.
    /// </summary>
    private void StartGameplay() =>
        Array.ForEach(
            [
                Com_Generic_Pop_Up_Out_Play,
                Com_Generic_Button_Play,
                M_Com_Music_Stop,
                M_Com_Amb_Busy_Street_Stop,
                G_Com_Music_Play,
                G_Com_Amb_Play,
                G_Com_Stinger_Start_Play,
            ],
            audioService.TriggerEvent
        );
}
