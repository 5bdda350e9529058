/*
 * Builds a movable panel that holds a list of metric rows and a capture button. AddTo must come
 * first, because it alone fills in scrollPanel and buttonText. StartShowingMetrics then replaces
 * the rows and draws them once, after which the owner calls UpdateText and UpdateGraphs, each at
 * its own pace. The button keeps its own state in isStarted and reports each change through
 * OnPerfButtonClick.
 */
using Pellum.Engine;
using Pellum.Engine.Rendering;
using Pellum.Engine.UI;

namespace Orvel.Performance.PerformanceModule;

/// <summary>A panel that lists metrics as text and graphs. Its owner samples them and says when to redraw.</summary>
public sealed class PerformanceOverlay : Component
{
    private const float Width = 780f;
    private const float HandleSize = 56f;

    private static readonly Color Backing = Color.Hex(0x14202E, 0.85f);
    private static readonly Color Handle = Color.Hex(0x25B5A9);

    private readonly List<StatsView> statsViews = [];
    private readonly List<GraphView> graphsViews = [];
    private RectTransform scrollPanel = null!;
    private Label buttonText = null!;
    private bool isStarted;

    /// <summary>Hears whether the click started a capture or stopped one.</summary>
    public event Action<bool>? OnPerfButtonClick;

    public bool OverlayVisible
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    internal static TextStyle Style => new(Font.Body, 30f) { Color = Color.White, Align = TextAlign.Left };

    /// <summary>Adds the overlay to a canvas: drag its top edge to move it, and its corner to resize it.</summary>
    public static PerformanceOverlay AddTo(Canvas canvas)
    {
        var panel = canvas.AddRect("PerformanceOverlay", Width, 800f);
        var overlay = panel.Attach(new PerformanceOverlay());
        panel.AddTint(Backing);
        // The insets follow HandleSize, 56 + 8 = 64 and 56, so that the list stays clear of the
        // handles and the button.
        overlay.scrollPanel = panel
            .AddList(spacing: 6f)
            .Fill(12f, HandleSize + 8f, 12f, HandleSize)
            .Content.Named("ScrollPanel");
        panel
            .AddTint(Handle)
            .Pin(Anchor.TopLeft, 160f, -HandleSize / 2f)
            .Sized(320f, HandleSize)
            .Touchable()
            .Attach(new FlexibleDraggableObject(panel));
        panel
            .AddTint(Handle)
            .Pin(Anchor.BottomRight, -HandleSize / 2f, HandleSize / 2f)
            .Sized(HandleSize, HandleSize)
            .Touchable()
            .Attach(new FlexibleResizeHandler(panel, HandlerType.BottomRight));
        overlay.buttonText = panel
            .AddLabel("Start Perf Capture", Style)
            .Pin(Anchor.TopRight, -160f, -HandleSize / 2f)
            .Sized(300f, HandleSize);
        overlay.buttonText.AsButton(overlay.OnClick);
        return overlay;
    }

    public void StartShowingMetrics(IEnumerable<PerformanceMetric> metrics)
    {
        // The children are copied to an array first, so that destroying rows cannot disturb the
        // loop that walks them.
        foreach (var row in scrollPanel.Transform.Children.Reverse().ToArray())
            row.SceneObject.DestroyImmediate();
        // The old views point at labels and graphs that were just destroyed, so they must go
        // before the next update reaches them.
        statsViews.Clear();
        graphsViews.Clear();

        AddLine().Text = "Metric: average | min | max";
        foreach (var metric in metrics)
        {
            statsViews.Add(new StatsView(AddLine(), metric.Stats));
            // A graph is added straight after its metric's text line, which keeps the two together
            // in the list.
            if (metric.HasGraph)
                graphsViews.Add(GraphView.AddTo(scrollPanel, metric.Stats, Width - 40f));
        }
        // Lines start out empty, so both updates run here instead of leaving blanks until the
        // owner's next call.
        UpdateText();
        UpdateGraphs();
    }

    public void UpdateText() => statsViews.ForEach(view => view.UpdateStats());

    public void UpdateGraphs() => graphsViews.ForEach(view => view.UpdateGraph());

    public void TogglePerfCaptureOverlay() => OverlayVisible = !OverlayVisible;

    private Label AddLine() => scrollPanel.AddLabel("", Style).Sized(Width - 40f, 42f);

    private void OnClick()
    {
        // The state flips before the event, so the first click passes true and the button then
        // reads "Stop Perf Capture".
        isStarted = !isStarted;
        OnPerfButtonClick?.Invoke(isStarted);
        buttonText.Text = $"{(isStarted ? "Stop" : "Start")} Perf Capture";
    }
}
