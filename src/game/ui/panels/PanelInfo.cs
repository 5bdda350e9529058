namespace Pellum.UI;

/// <summary>One showing of a panel, from its opening to its close.</summary>
public sealed class PanelInfo<K, V>(K panelId, TaskCompletionSource<bool> panelTask, V panel, bool showDone)
    where K : notnull
    where V : PanelBase
{
    public K PanelId { get; } = panelId;

    /// <summary>The source of the open task, which completes when the panel is dismissed.</summary>
    public TaskCompletionSource<bool> PanelTask { get; } = panelTask;

    public V Panel { get; } = panel;
    public bool ShowDone { get; set; } = showDone;

    /// <summary>The panel's close, once anything has begun it.</summary>
    internal Task? Closing { get; private set; }

    /// <summary>The pause under a child, until the panel resumes.</summary>
    internal Task? Pausing { get; set; }

    /// <summary>The whole hide that the manager runs for it.</summary>
    internal Task? Hiding { get; set; }

    internal bool Is(K id) => EqualityComparer<K>.Default.Equals(PanelId, id);

    /// <summary>Closes the panel; whoever asks while that is under way shares the one close.</summary>
    internal Task CloseOnce(bool animate) =>
        Closing is null or { IsFaulted: true } ? Closing = Panel.CloseAsync(animate) : Closing;
}
