using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Animation;
using Pellum.Engine.Rendering;
using static Pellum.MetaGame.TruckLayout;

namespace Pellum.MetaGame;

/// <summary>What the truck needs to know of the room inside it.</summary>
/// <param name="Walls">The surfaces that take the wall pattern.</param>
/// <param name="Sockets">Where the parts of each category go.</param>
internal sealed record KitchenFittings(
    IReadOnlyList<Renderer> Walls,
    IReadOnlyDictionary<TruckCustomizationCategory, Transform> Sockets,
    Transform ChefAnchor,
    VirtualCamera GameplayCamera
)
{
    /// <summary>These shrink away while the landing screen is up.</summary>
    public IReadOnlyList<SceneObject> LevelProps { get; init; } = [];
}

/// <summary>The room behind the serving hatch.</summary>
internal static class TruckKitchen
{
    private static readonly Vector2[] Plan = [new(-0.6f, -1.15f), new(-0.6f, 0.9f), new(2.2f, 0.9f), new(2.2f, -1.15f)];

    public static KitchenFittings Build(SceneObject socket)
    {
        var walls = socket.AddChild("Walls").Add(new MeshRenderer(Walls(), TruckMaterials.Surface().WithOutline(0)));
        var camera = socket.AddChild("GameplayCamera", new(HatchMiddle, (HatchBottom + HatchTop) / 2, -7));
        camera.SetActive(false);
        return new(
            [walls],
            new Dictionary<TruckCustomizationCategory, Transform>(),
            socket.AddChild("ChefAnchor", new(1.4f, 1.25f, -0.6f)).Transform,
            camera.Add(new VirtualCamera { LensShift = new(0, -0.29f), NearClipPlane = 5.45f })
        );
    }

    private static Mesh Walls()
    {
        var walls = new MeshBuilder();
        foreach (var (from, to) in Plan.Zip(Plan.Skip(1)))
        {
            walls.AddGrid(
                2,
                2,
                (column, row) =>
                {
                    var (place, y) = (column == 0 ? from : to, row == 0 ? 0.9f : 3.1f);
                    return (new(place.X, y, place.Y), new(to.Y - from.Y, 0, from.X - to.X), new(place.X - place.Y, y));
                }
            );
        }
        return walls.Build().Shaded(new(TruckColors.Cream, TruckColors.Wood));
    }
}
