using System.Diagnostics.CodeAnalysis;

namespace Pellum.UI;

/// <summary>Keeps the record of shown panels, and decides what happens to them when another comes or goes.</summary>
public abstract class PanelVisibilityStrategy<K, V>
    where K : notnull
    where V : PanelBase
{
    /// <summary>Whether a panel waits to resume when the foremost one has gone.</summary>
    public bool HasPausedPanel => Active is [_, { Pausing: not null }, ..];

    /// <summary>The foremost panel comes first.</summary>
    protected List<PanelInfo<K, V>> Active { get; } = [];

    protected PanelInfo<K, V>? Foremost => Active.Count > 0 ? Active[0] : null;

    /// <summary>Makes room for a panel that is about to open, and records it.</summary>
    public abstract Task OnPanelShowAsync(bool animate, PanelInfo<K, V> info, bool showAsChild);

    /// <summary>Forgets a panel that has closed, unless a show has done so in the meantime.</summary>
    public virtual Task OnPanelHideAsync(K panelId, bool animate)
    {
        Forget(panelId);
        return Task.CompletedTask;
    }

    public bool PanelCanBeClosed(K panelId, [NotNullWhen(true)] out PanelInfo<K, V>? info) =>
        (info = Reachable(panelId)) is not null;

    public bool IsPanelShown(K panelId) => Reachable(panelId) is { ShowDone: true };

    public bool IsAnyPanelActive() => Active.Count > 0;

    public void PanelShowCompleted(K panelId) => Find(panelId)?.ShowDone = true;

    public V? GetActiveScreen() => Foremost?.Panel;

    public virtual V? GetPanelIfActivated(K panelId) => Find(panelId)?.Panel;

    public virtual Task<bool>? GetActiveTask(K panelId) => Reachable(panelId)?.PanelTask.Task;

    /// <summary>Closes every panel at once. Their open tasks stay pending.</summary>
    public virtual Task CloseAll() => CloseAll(animate: false);

    public void ForceCloseAll()
    {
        foreach (var info in TakeAll())
            info.Panel.ForceClose();
    }

    protected Task CloseAll(bool animate) => Task.WhenAll(TakeAll().Select(info => info.CloseOnce(animate)));

    /// <summary>The entry of an id, if the panel counts as on screen.</summary>
    protected virtual PanelInfo<K, V>? Reachable(K panelId) => Find(panelId);

    protected PanelInfo<K, V>? Find(K panelId)
    {
        foreach (var info in Active)
        {
            if (info.Is(panelId))
                return info;
        }
        return null;
    }

    /// <summary>Removes a closed panel's own entry; answers where it stood, or -1.</summary>
    protected int Forget(K panelId)
    {
        var index = Active.FindIndex(info => info.Is(panelId) && info.Closing is not null);
        if (index >= 0)
            Active.RemoveAt(index);
        return index;
    }

    private PanelInfo<K, V>[] TakeAll()
    {
        var all = Active.ToArray();
        Active.Clear();
        return all;
    }
}
