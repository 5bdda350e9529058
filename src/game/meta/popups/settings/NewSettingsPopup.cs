namespace Pellum.UI;

/// <summary>The behaviour for a settings layout that has nothing but a close button.</summary>
public sealed class NewSettingsPopup() : Popup2(PopupId.SettingsPop)
{
    public void ButtonClose() => PopupManager2.Instance.HidePopupAsync(PopupId, animate: false).Forget();
}
