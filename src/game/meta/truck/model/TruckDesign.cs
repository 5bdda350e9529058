/*
 * Describes each vehicle by its front and its trim, and maps item types to these descriptions.
 * TruckModel.Of turns one of them into a template by way of TruckBodywork. Static initialisers run
 * from top to bottom, so the designs have to stand above ByItem, which would otherwise store
 * nulls.
 */
using static Pellum.UI.Palette.Truck;

namespace Pellum.MetaGame;

/// <summary>What sets one vehicle apart from the others.</summary>
/// <param name="Nose">The x of its front at each height.</param>
/// <param name="NoseRadius">How round its front corners are from above.</param>
internal sealed record TruckDesign(string Name, Curve Nose, float NoseRadius)
{
    /// <summary>
    /// Curve points are (height, x), and the front faces negative x: it stands at -2.46 at height
    /// 0.4 and at -2.02 at height 3.4, so it leans back by 0.44.
    /// </summary>
    public static TruckDesign Van { get; } =
        new("Van", Curve.Smooth((0.4f, -2.46f), (1.1f, -2.48f), (1.65f, -2.34f), (3.4f, -2.02f)), 0.55f);

    /// <summary>
    /// Straight pieces keep the ledge of the bonnet crisp: between heights 1.44 and 1.5 the front
    /// steps back from -2.4 to -2.12.
    /// </summary>
    public static TruckDesign Bonnet { get; } =
        new(
            "Bonnet",
            Curve.Linear(
                (0.4f, -2.55f),
                (1.2f, -2.55f),
                (1.35f, -2.5f),
                (1.44f, -2.4f),
                (1.5f, -2.12f),
                (1.65f, -2.02f),
                (3.4f, -1.92f)
            ),
            0.36f
        )
        {
            Belt = Gold,
            Awning = Blue,
            Fender = Rubber,
            Hub = Gold,
            Grille = "truck/grille-tall",
            LampHeight = 1.12f,
        };

    public static TruckDesign SilverDiner { get; } =
        new("SilverDiner", Curve.Smooth((0.4f, -2.5f), (1.1f, -2.62f), (1.9f, -2.52f), (3.4f, -2.12f)), 0.85f)
        {
            Roof = Steel,
            Belt = Pink,
            Awning = Gold,
            Fender = Steel,
            Hub = Pink,
            Grille = "truck/grille-wings",
        };

    /// <summary>The two trucks of the inventory are shown as the first vehicle.</summary>
    public static IReadOnlyDictionary<PellumItemType, TruckDesign> ByItem { get; } =
        new Dictionary<PellumItemType, TruckDesign>
        {
            [PellumItemType.TruckVehicleDefault] = Van,
            [PellumItemType.TruckVehicleBonnet] = Bonnet,
            [PellumItemType.TruckVehicleSilverDiner] = SilverDiner,
            [PellumItemType.PellumHamburgerTruck] = Van,
            [PellumItemType.PellumPizzaTruck] = Van,
        };

    /// <summary>
    /// Van keeps all these defaults. A design that leaves one out, as SilverDiner does with
    /// LampHeight, follows any change made here.
    /// </summary>
    public Color Roof { get; init; } = Cream;
    public Color Belt { get; init; } = Red;
    public Color Awning { get; init; } = Red;
    public Color Fender { get; init; } = Cream;
    public Color Hub { get; init; } = Red;
    public string Grille { get; init; } = "truck/grille";
    public float LampHeight { get; init; } = 1.14f;
}
