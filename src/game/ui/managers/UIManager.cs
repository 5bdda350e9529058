/*
 * Ties a canvas and a table of template keys to a PanelManager, which does the actual work.
 * Subclasses pass in a visibility strategy and log texts, and wrap Show and Hide in public methods
 * that raise events. SetupInjections has to run before those, since EventService is null until
 * then.
 */
namespace Pellum.UI;

/// <summary>What the three managers share: a canvas, a table of templates, and breadcrumbs round each show and hide.</summary>
public abstract class UIManager<K, V> : Component, IUIManager<K>
    where K : struct, Enum
    where V : PanelBase
{
    private readonly Breadcrumbs breadcrumbs;

    private protected UIManager(Canvas canvas, PanelVisibilityStrategy<K, V> strategy, Breadcrumbs breadcrumbs)
    {
        this.breadcrumbs = breadcrumbs;
        Canvas = canvas;
        // Collection is filled by its initializer, which runs before this body, so the resolver
        // gets a finished table.
        Panels = new(canvas, strategy, new SimplePanelIdResolver<K>(Collection));
    }

    public Canvas Canvas { get; }

    /// <summary>The asset key of each panel's template.</summary>
    public Dictionary<K, string> Collection { get; } = PanelTemplates.TableOf<K>();

    protected PanelManager<K, V> Panels { get; }
    protected IEventService EventService { get; private set; } = null!;

    public void SetupInjections() => InjectionUtil.Inject(this, InjectionContainers.Root);

    [Inject]
    public void Inject(IEventService eventService) => EventService = eventService;

    public bool IsShowing(K id) => Panels.IsPanelActive(id);

    /// <summary>Closes every panel, and leaves their open tasks pending.</summary>
    public Task CloseAll() => Panels.CloseAll();

    protected async Task<PanelOpenResult<K, V>> Show(
        K id,
        bool showAsChild,
        bool animate,
        object?[]? args,
        Action? onOpen = null
    )
    {
        Debug.LogWithBreadcrumb(breadcrumbs.Showing + id);
        // If this throws, the second breadcrumb is missing: a start without an end marks a show
        // that failed or is still running.
        var result = await Panels.ShowPanelAsync(id, showAsChild, animate, args, onOpen);
        Debug.LogWithBreadcrumb(breadcrumbs.Shown + id);
        return result;
    }

    protected async Task Hide(K id, bool animate)
    {
        Debug.LogWithBreadcrumb(breadcrumbs.Closing + id);
        await Panels.HidePanelAsync(id, animate);
        // Also logged when the strategy refused the hide and nothing closed.
        Debug.LogWithBreadcrumb(breadcrumbs.Closed + id);
    }

    private protected sealed record Breadcrumbs(string Showing, string Shown, string Closing, string Closed);
}
