namespace Pellum.UI;

/// <summary>Any number of panels, each on its own. The earliest counts as the active one.</summary>
public sealed class MultiplePanelVisibilityStrategy<K, V> : PanelVisibilityStrategy<K, V>
    where K : notnull
    where V : PanelBase
{
    public override Task OnPanelShowAsync(bool animate, PanelInfo<K, V> info, bool showAsChild)
    {
        Active.Add(info);
        return Task.CompletedTask;
    }
}
