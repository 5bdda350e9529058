using Pellum.Shared;

namespace Pellum.UI;

/// <summary>The two volume sliders at the top of a frame, as the settings and the pause menu have them.</summary>
public sealed class VolumeControls(PopupFrame frame)
{
    private readonly AudioVolumeControllerUI musicController = AudioVolumeControllerUI
        .Build(frame, "Music", Glyphs.Music)
        .Top(260f);
    private readonly AudioVolumeControllerUI soundController = AudioVolumeControllerUI
        .Build(frame, "Sound", Glyphs.Sound)
        .Top(470f);

    /// <summary>Puts the sliders where the mixer stands.</summary>
    public void Init()
    {
        soundController.Init(AudioService.SfxVolumeParameter);
        musicController.Init(AudioService.MusicVolumeParameter);
    }
}
