/*
 * Lets the player set one mixer volume in steps and converts between slider steps and decibels.
 * Build makes the row, and Init must follow once the services are injected, to name the mixer
 * parameter and place the knob at the current volume. From then on SliderChanged handles each
 * move: it tracks, redraws, writes the mixer and, for effects, plays a sample.
 */
using Orvel.Constants;
using Pellum.Shared;

namespace Pellum.UI;

/// <summary>
/// A stepped slider for one volume of the mixer, beside an icon that greys when it is off. Its knob is a button that
/// greys too while the volume is at nothing.
/// </summary>
public sealed class AudioVolumeControllerUI : Component
{
    /// <summary>
    /// Counts zero as a step, so the slider runs from 0 to 10.
    /// </summary>
    private const int Steps = 11;
    private const int TopStep = Steps - 1;
    private const float SilentDecibels = -120f;
    private const float KnobWidth = 104f;
    private const float KnobHeight = 84f;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly IEventService eventService = null!;

    private Slider slider = null!;
    private ButtonWardrobe buttonSet = null!;
    private SceneObject soundOn = null!;
    private SceneObject soundOff = null!;
    private string volumeParam = "";

    /// <summary>
    /// Any parameter other than the music one is treated and tracked as sound effects.
    /// </summary>
    private bool IsMusic => volumeParam == AudioService.MusicVolumeParameter;

    public void Init(string mixerParameter)
    {
        volumeParam = mixerParameter;
        audioService.GetMixerFloat(volumeParam, out var decibels);
        // Undoes the formula in SliderChanged: 0 decibels gives 10, about -6 gives 5, and -20
        // gives 1. The value is set without notifying, since placing the knob is no move by the
        // player and must not be tracked or written back.
        slider.SetWithoutNotify(MathF.Pow(10f, decibels / 20f) * TopStep);
        ShowLocked();
        ShowIcon(slider.Value >= 1f);
    }

    internal static AudioVolumeControllerUI Build(Component parent, string title, string glyph)
    {
        var row = parent.AddPlate(UISprites.InsetCream, Popups.ContentWidth, 186f).Named(title);
        var control = row.Attach(new AudioVolumeControllerUI());
        control.soundOn = AddIcon(row, glyph, Hue.Teal).SceneObject;
        var off = AddIcon(row, glyph, Hue.Grey);
        off.AddIcon(UISprites.Close, 58f).At(44f, -40f);
        // Lies at the same spot as the coloured icon, and ShowIcon keeps exactly one of the two
        // visible.
        control.soundOff = off.SceneObject;

        row.AddLabel(title, TextStyles.Number(46f).LeftAligned()).Sized(480f, 56f).At(80f, 50f);
        control.slider = row.AddSlider(500f, 0f, control.SliderChanged).At(78f, -26f);
        (control.slider.Max, control.slider.WholeNumbers) = (TopStep, true);
        control.buttonSet = AddKnob(control.slider);
        return control;
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    /// <summary>A fat pill in place of the plain knob, which the slider still moves and drags by.</summary>
    private static ButtonWardrobe AddKnob(Slider slider)
    {
        // The plain knob goes first, and the pill then takes its place as the slider's handle, so
        // dragging works on the pill.
        slider.Handle!.SceneObject.Destroy();
        var knob = slider.AddWardrobePill("", ButtonWardrobe.ButtonStyle.Green, width: KnobWidth, height: KnobHeight);
        knob.Button.At(0f, -3f).Named("Knob");
        slider.Handle = knob.Button.RectTransform;
        return knob;
    }

    private static Image AddIcon(Component row, string glyph, Hue hue)
    {
        var disc = row.AddIcon(UISprites.Round(hue), 136f).Left(96f, -2f).PoppingIn();
        disc.AddIcon(glyph, 78f).At(0f, 7f);
        return disc;
    }

    private void SliderChanged(float value)
    {
        // Has to run before ShowIcon, because it reads the icons to learn whether the sound was on
        // before this move.
        TrackingTrigger(value);
        ShowLocked();
        ShowIcon(value >= 1f);
        // Loudness is logarithmic: step 10 gives 0 decibels, step 5 about -6 and step 1 gives -20.
        // Zero needs a value of its own, since its logarithm is minus infinity.
        audioService.SetMixerFloat(volumeParam, value == 0f ? SilentDecibels : 20f * MathF.Log10(value / TopStep));

        // Music can be heard all along; effects need a sample to be judged by.
        if (!IsMusic)
            audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Button_Play);
    }

    /// <summary>
    /// Each move counts as a use of the slider, and crossing between 0 and 1 also counts as
    /// switching off or on. Going from 5 to 6 sends one event, going from 1 to 0 sends two.
    /// </summary>
    private void TrackingTrigger(float value)
    {
        Track(IsMusic ? GuiElement.PellumMusicToggle : GuiElement.PellumSoundToggle);
        if (soundOn.ActiveSelf && value < 1f)
            Track(IsMusic ? GuiElement.MusicOffButton : GuiElement.SoundOffButton);
        else if (soundOff.ActiveSelf && value >= 1f)
            Track(IsMusic ? GuiElement.MusicOnButton : GuiElement.SoundOnButton);
    }

    private void Track(GuiElement element) =>
        eventService.Trigger(new GuiInteractionEvent((int)Gui.PellumLevelPauseScreen, (int)element));

    /// <summary>
    /// The knob looks locked at zero but stays interactable, or the player could not drag it up
    /// again.
    /// </summary>
    private void ShowLocked() =>
        buttonSet.SetLocked(slider.Value <= 0f, interactable: true, canAfford: true, updateImage: true);

    private void ShowIcon(bool isOn)
    {
        soundOn.SetActive(isOn);
        soundOff.SetActive(!isOn);
    }
}
