namespace Pellum.UI;

/// <summary>Loads, creates, shows and hides panels by id. Which of them are visible together is up to its strategy.</summary>
public sealed class PanelManager<K, V>(
    Canvas panelCanvas,
    PanelVisibilityStrategy<K, V> strategy,
    PanelResolver<K> panelResolver
)
    where K : notnull
    where V : PanelBase
{
    private readonly Dictionary<K, Task> ongoingOpenTaks = [];
    private readonly Dictionary<K, V> loadedPanels = [];
    private readonly Dictionary<K, V> spawnedPanels = [];
    private readonly Dictionary<K, PanelInfo<K, V>> lastShown = [];
    private readonly AddressableLoader addressableLoader = new();

    public bool HasPausedPanel => strategy.HasPausedPanel;

    public async Task<V> LoadPanelAsync(K panelId) =>
        loadedPanels[panelId] = await SharedPanelSystem.LoadTemplate<V>(
            addressableLoader,
            panelResolver.ResolveId(panelId)
        );

    /// <summary>Does nothing: a panel stays in memory, ready for its next show.</summary>
    public void UnloadPopup(K panelId) { }

    /// <summary>Completes when the panel has finished opening.</summary>
    public async Task<PanelOpenResult<K, V>> ShowPanelAsync(
        K panelId,
        bool showAsChild,
        bool animate,
        object?[]? args,
        Action? onOpen
    )
    {
        // There is one instance, so it has to be gone before it can come back.
        if (lastShown.GetValueOrDefault(panelId)?.Closing is { IsCompleted: false } closing)
            await closing;

        if (IsPanelActive(panelId))
            return Current(panelId);
        if (ongoingOpenTaks.TryGetValue(panelId, out var earlierShow))
        {
            await earlierShow;
            return Current(panelId);
        }

        // A show that comes meanwhile waits for the opening, not for the dismissal, which a close-all never brings.
        var (open, opening) = (new TaskCompletionSource<bool>(), new TaskCompletionSource());
        ongoingOpenTaks.Add(panelId, opening.Task);
        try
        {
            var info = new PanelInfo<K, V>(panelId, open, await Prepare(panelId, args), showDone: false);
            await Present(info, showAsChild, animate, onOpen);
            ongoingOpenTaks.Remove(panelId);
            opening.TrySetResult();
            return new(info.Panel, open.Task);
        }
        catch (Exception failure)
        {
            ongoingOpenTaks.Remove(panelId);
            open.TrySetException(failure);
            opening.TrySetException(failure);
            if (lastShown.GetValueOrDefault(panelId)?.PanelTask != open)
                Withdraw(panelId);

            // The caller gets the failure; it need not be logged again when nobody else was waiting.
            (_, _) = (open.Task.Exception, opening.Task.Exception);
            throw;
        }
    }

    /// <summary>Does nothing unless the strategy lets this panel close.</summary>
    public Task HidePanelAsync(K panelId, bool animate)
    {
        if (!strategy.PanelCanBeClosed(panelId, out var info))
            return Task.CompletedTask;
        return info.Hiding is null or { IsFaulted: true } ? info.Hiding = Hide(info, animate) : info.Hiding;
    }

    /// <summary>Closes the panel without telling the strategy, so that nothing under it resumes. Follow it with a close-all.</summary>
    public async Task HidePanelIgnoreChildAsync(K panelId, bool animate)
    {
        if (!strategy.PanelCanBeClosed(panelId, out var info))
            return;
        await info.CloseOnce(animate);
        info.PanelTask.TrySetResult(true);
    }

    public V? GetPanelIfActivated(K panelId) => strategy.GetPanelIfActivated(panelId);

    public V? GetActiveScreen() => strategy.GetActiveScreen();

    public bool IsPanelActive(K panelId) => strategy.IsPanelShown(panelId);

    public bool IsAnyPanelActive() => strategy.IsAnyPanelActive();

    public void ForceCloseAll() => strategy.ForceCloseAll();

    public Task CloseAll() => strategy.CloseAll();

    private PanelOpenResult<K, V> Current(K panelId) =>
        new(strategy.GetActiveScreen(), strategy.GetActiveTask(panelId));

    private async Task<V> Prepare(K panelId, object?[]? args)
    {
        var template = loadedPanels.GetValueOrDefault(panelId) ?? await LoadPanelAsync(panelId);
        var panel = SharedPanelSystem.SpawnLogic(template, panelCanvas, spawnedPanels, panelId);
        panel.SceneObject.SetActive(true);
        await panel.UntilStarted();
        panel.Setup(args);
        return panel;
    }

    private async Task Present(PanelInfo<K, V> info, bool showAsChild, bool animate, Action? onOpen)
    {
        await strategy.OnPanelShowAsync(animate, info, showAsChild);
        lastShown[info.PanelId] = info;
        onOpen?.Invoke();
        await info.Panel.Open(animate);
        strategy.PanelShowCompleted(info.PanelId);
    }

    /// <summary>A panel that failed before it was recorded could never be hidden, and its dim layer would block the game.</summary>
    private void Withdraw(K panelId) => spawnedPanels.GetValueOrDefault(panelId)?.SceneObject.SetActive(false);

    private async Task Hide(PanelInfo<K, V> info, bool animate)
    {
        await info.CloseOnce(animate);
        await strategy.OnPanelHideAsync(info.PanelId, animate);
        info.PanelTask.TrySetResult(true);
    }
}
