/*
 * Plots a metric's history as a strip of points, beside a label that shows the largest value.
 * AddTo builds the element with its label, UpdateGraph recomputes the points from the stats, and
 * Draw paints whatever points were computed last. A new sample therefore stays unseen until
 * UpdateGraph runs.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;
using Pellum.Engine.UI;

namespace Orvel.Performance.PerformanceModule;

/// <summary>A metric's recent history as a line, scaled to its largest value.</summary>
internal sealed class GraphView(MetricStats stats) : Graphic
{
    private const float Height = 110f;
    private const float LineShareOfWidth = 2f / 3f;

    private readonly StripPoint[] points = new StripPoint[MetricStats.RING_BUFFER_SIZE];
    private Label maxLabel = null!;

    public static GraphView AddTo(Component parent, MetricStats stats, float width)
    {
        var graph = parent
            .AddElement("GraphData", new GraphView(stats) { Color = Color.Hex(0xFFC72C) })
            .Sized(width, Height);
        graph.maxLabel = graph
            .AddLabel("", PerformanceOverlay.Style)
            .Named("MaxLabel")
            .Pin(Anchor.TopRight, -110f, -20f)
            .Sized(200f, 40f);
        return graph;
    }

    public void UpdateGraph()
    {
        var area = this.Rect().Rect;
        var history = stats.GetHistory();
        // The maximum is a divisor below, so 0 is replaced by 0.1; the label then still reads 0,
        // because the cast drops the fraction.
        var max = stats.GetMovingMax() is var largest and not 0f ? largest : 0.1f;
        for (var i = 0; i < points.Length; i++)
        {
            // At a width of 740 the points spread over about 493, and the last one stops one step
            // short of that.
            var point = new Vector2(area.Width * LineShareOfWidth / points.Length * i, area.Height / max * history[i]);
            points[i] = new StripPoint((area.Min + point).WithZ(), 4f, Color);
        }
        maxLabel.SetNumber((int)max);
    }

    protected override void Draw(Painter painter, in Paint inherited) => painter.DrawStrip(Sprite.White, points);
}
