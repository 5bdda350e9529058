namespace Pellum.Level;

/// <summary>Shows the goal box's icon in a UI image, at the icon's own size.</summary>
public sealed class PickImageFromOctopusBlockerTemplate(OctopusBlockerView octopusBlockerView, Image icon) : Component
{
    public void UpdateIcon()
    {
        icon.Sprite = octopusBlockerView.Icon;
        icon.SetNativeSize();
    }

    protected override void OnEnable() => UpdateIcon();
}
