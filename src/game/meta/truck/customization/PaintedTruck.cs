namespace Pellum.MetaGame;

/// <summary>
/// The little truck of the screens, in the paint that the player's truck wears: its body is drawn in greys under the
/// rest, and tinted.
/// </summary>
public sealed class PaintedTruck(Image paint) : Component
{
    public const string Paint = "ui/icons/truck-paint";
    public const string Trim = "ui/icons/truck-trim";

    [Inject]
    private readonly TruckCustomizationConfig config = null!;

    [Inject]
    private readonly TruckCustomizationStorage storage = null!;

    [Inject]
    private readonly IEventService events = null!;

    public Color PaintShown => paint.Color;

    /// <summary>Adds one, <paramref name="size"/> wide and high, in place of the plain truck icon.</summary>
    public static RectTransform AddTo(Component parent, float size)
    {
        var truck = parent.AddRect(nameof(PaintedTruck), size, size);
        var paint = truck.AddIcon(Paint, size);
        truck.AddIcon(Trim, size);
        truck.Attach(new PaintedTruck(paint));
        return truck;
    }

    /// <summary>The middle shade of the paint that the truck wears, or white while it wears none that is known.</summary>
    public static Color PaintOf(TruckCustomizationConfig config, TruckCustomizationStorage storage) =>
        config
            .GetDefinition<TruckBodyColorDefinition>(storage.GetCurrentItem(TruckCustomizationCategory.Paint), out _)
            ?.Gradient
            is { Library: { } library } entry
            ? library.Grads[entry.GradientIndex].Gradient.Evaluate(0.5f)
            : Color.White;

    protected override void OnEnable()
    {
        this.Inject(InjectionContainers.Root);
        events.Subscribe<TruckCustomizedEvent>(OnCustomized);
        Repaint();
    }

    protected override void OnDisable() => events.Unsubscribe<TruckCustomizedEvent>(OnCustomized);

    private void OnCustomized(TruckCustomizedEvent _) => Repaint();

    private void Repaint() => paint.Color = PaintOf(config, storage);
}
