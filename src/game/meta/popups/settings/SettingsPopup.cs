using Orvel.Constants;
using Pellum.Shared;

namespace Pellum.UI;

/// <summary>Sets the volumes of the music and the effects, and shows the player's account number.</summary>
public sealed class SettingsPopup() : StandardPopup(PopupId.SettingsPop)
{
    private GuiShownTracker guiShownTracker = null!;
    private VolumeControls volumes = null!;

    /// <summary>The popup has no use for the callback; the opener may keep it here.</summary>
    public readonly record struct Args(Action? OnClose);

    public Args ScreenArgs { get; private set; }

    public override void Setup(object?[]? args)
    {
        ScreenArgs = Argument<Args>(args);
        volumes.Init();
    }

    protected override Task InternalShow(OpenType type, bool animate)
    {
        guiShownTracker.TrackShow();
        return base.InternalShow(type, animate);
    }

    [Panel(PopupId.SettingsPop)]
    private static void Build(SceneObject root)
    {
        var popup = root.Add(new SettingsPopup());
        var frame = root.BuildPopup("SETTINGS", height: 800f, popup.OnCloseButton, UISprites.RibbonOrange);
        frame.Whole.At(0f, -110f).AddDorvik(Mood.Happy);
        popup.guiShownTracker = popup.AddShownTracker(Gui.PellumSettingsScreen);
        popup.volumes = new VolumeControls(frame);
        frame
            .AddLabel("", TextStyles.Body(32f))
            .Sized(Popups.ContentWidth, 50f)
            .Bottom(160f)
            .Attach(new CoreUserIdLabel());
    }

    private void OnCloseButton()
    {
        PlayButtonSound();
        HideSelf().Forget();
    }
}
