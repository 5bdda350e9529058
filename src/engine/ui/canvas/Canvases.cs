namespace Pellum.Engine.UI;

/// <summary>The active canvases. Just before each frame is drawn it fits them to their cameras and lays them out.</summary>
internal sealed class Canvases : IFrameService
{
    private static readonly Comparison<Canvas> BackToFront = (a, b) => PlaceOf(a).CompareTo(PlaceOf(b));

    private readonly List<Canvas> active = [];

    public static Canvases Current => FrameLoop.Service<Canvases>();

    public FramePhase Phase => FramePhase.Layout;

    public CanvasPainter Painter { get; } = new();

    public void Add(Canvas canvas)
    {
        active.Add(canvas);

        // The first canvas is what sets the UI listening to input.
        _ = InputRouter.Current;
    }

    public void Remove(Canvas canvas) => active.Remove(canvas);

    public List<Canvas> InDrawOrder()
    {
        active.Sort(BackToFront);
        return active;
    }

    public void Step()
    {
        for (var i = 0; i < active.Count; i++)
        {
            if (active[i].Outer is not null)
                continue;
            active[i].FitCamera();
            active[i].LayOutNow();
        }
    }

    private static (float, int, int, int) PlaceOf(Canvas canvas) =>
        (canvas.Camera.Depth, canvas.SortingLayer, canvas.SortingOrder, canvas.Age);
}
