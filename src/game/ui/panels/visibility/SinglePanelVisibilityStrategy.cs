/*
 * Empties the record before adding a panel; the two overridden getters answer for the foremost
 * panel, whatever id they are given.
 */
namespace Pellum.UI;

/// <summary>One panel at a time: showing one closes the other.</summary>
public sealed class SinglePanelVisibilityStrategy<K, V> : PanelVisibilityStrategy<K, V>
    where K : notnull
    where V : PanelBase
{
    public override async Task OnPanelShowAsync(bool animate, PanelInfo<K, V> info, bool showAsChild)
    {
        // Read afresh after each close, since another show may have added its panel during the
        // wait.
        while (Foremost is { } previous)
        {
            await previous.CloseOnce(animate);
            Active.Remove(previous);
            previous.PanelTask.TrySetResult(true);
        }
        Active.Add(info);
    }

    public override V? GetPanelIfActivated(K panelId) => GetActiveScreen();

    public override Task<bool>? GetActiveTask(K panelId) => Foremost?.PanelTask.Task;
}
