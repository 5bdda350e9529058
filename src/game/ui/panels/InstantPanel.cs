namespace Pellum.UI;

/// <summary>A panel that shows and hides by switching its object, unless a kind of it does more.</summary>
public abstract class InstantPanel : PanelBase
{
    protected override Task InternalShow(OpenType type, bool animate) => Switch(true);

    protected override Task InternalHide(CloseType type, bool animate) => Switch(false);

    private Task Switch(bool active)
    {
        SceneObject.SetActive(active);
        return Task.CompletedTask;
    }
}
