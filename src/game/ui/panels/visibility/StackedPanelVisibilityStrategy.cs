namespace Pellum.UI;

/// <summary>A stack: a child pauses the panel under it until it is hidden, and a root closes all before it.</summary>
public sealed class StackedPanelVisibilityStrategy<K, V> : PanelVisibilityStrategy<K, V>
    where K : notnull
    where V : PanelBase
{
    public override async Task OnPanelShowAsync(bool animate, PanelInfo<K, V> info, bool showAsChild)
    {
        // The top is read afresh after every wait: other shows and hides go on meanwhile.
        while (Foremost is { } top && !(showAsChild && top.Pausing is { IsCompleted: true }))
        {
            if (showAsChild && top.Closing is null)
            {
                await (top.Pausing ??= top.Panel.PauseAsync(animate));
                continue;
            }
            Active.RemoveAt(0);
            await top.CloseOnce(animate);
            top.PanelTask.TrySetResult(true);
            animate = false;
        }
        Active.Insert(0, info);
    }

    public override async Task OnPanelHideAsync(K panelId, bool animate)
    {
        if (Forget(panelId) != 0 || Foremost is not { Closing: null } uncovered)
            return;
        uncovered.Pausing = null;
        await uncovered.Panel.Resume(animate);
    }

    public override Task CloseAll() => CloseAll(animate: true);

    protected override PanelInfo<K, V>? Reachable(K panelId) => Foremost is { } top && top.Is(panelId) ? top : null;
}
