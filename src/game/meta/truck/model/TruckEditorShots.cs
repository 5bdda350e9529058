using static Pellum.MetaGame.TruckCustomizationCategory;
using static Pellum.MetaGame.TruckLayout;

namespace Pellum.MetaGame;

/// <summary>For each category, the camera that frames it above the editor's buttons, and where its effects play.</summary>
internal static class TruckEditorShots
{
    /// <summary>How far above the middle of the screen a kitchen part is shown, as a share of its height.</summary>
    private const float AboveTheBench = 0.07f;

    /// <summary>As far from the truck as the landing camera, but square to the hatch.</summary>
    private static readonly Vector3 KitchenEye = new(HatchMiddle, 2.1f, -16.4f);

    /// <summary>What that eye sees of the truck's side before any zoom.</summary>
    private static readonly Vector2 HatchView = new(6.2f, 11);

    public static PellumTruckCustomizationMap Build(SceneObject effects)
    {
        var map = new PellumTruckCustomizationMap();
        Outside(Vehicle, 540, 960, 1);
        Outside(Exterior, 540, 960, 1);
        Outside(Menu, 850, 1350, 1.25f);
        Outside(TruckCustomizationCategory.Paint, 540, 960, 1.02f, (520, 980, 1.5f));
        Outside(Wrap, 540, 960, 1.02f, (520, 980, 1.5f));
        Outside(TopSign, 560, 520, 1.7f, (560, 370, 0.7f));
        Outside(Sticker, 680, 1080, 2.1f, (680, 1020, 0.3f));
        Outside(YardLeft, 200, 1400, 2, (120, 1335, 0.45f));
        Outside(YardRight, 900, 1480, 2, (965, 1390, 0.45f));
        Inside(Interior, HatchMiddle, 2.2f, 2);
        Inside(Wall, HatchMiddle, 2.2f, 2.3f);
        Inside(Ceiling, HatchMiddle, 2.5f, 2.4f);
        Inside(Countertop, HatchMiddle, 2, 2.4f);
        Inside(Appliances, 0.75f, 1.85f, 4.2f);
        Inside(WallItems, 0.8f, 2.3f, 4.2f);
        Inside(Fridge, 1.7f, 2, 4);
        Inside(CounterItems, 0.05f, 1.9f, 4);
        return map;

        void Inside(TruckCustomizationCategory category, float x, float y, float zoom)
        {
            var node = effects.AddChild(category.ToString(), new(x, y, -2));
            node.Transform.LocalScale = new(1.4f / zoom);
            TruckEffects.AddPair(node);
            map[category] = new(node.Transform, new($"{category}Camera", root => LookIn(root, new(x, y), zoom)));
        }

        void Outside(
            TruckCustomizationCategory category,
            float x,
            float y,
            float zoom,
            (float X, float Y, float Size)? burst = null
        ) =>
            map[category] = new(
                burst is { } at ? AddBurst(effects, category, at.X, at.Y, at.Size) : null,
                new($"{category}Camera", root => TruckStage.Frame(root, x, y, zoom))
            );
    }

    private static Transform AddBurst(
        SceneObject effects,
        TruckCustomizationCategory category,
        float x,
        float y,
        float size
    )
    {
        const float InFrontOfEverything = 7.5f;
        var node = effects.AddChild(category.ToString());
        TruckStage.Place(node.Transform, x, y, InFrontOfEverything);
        node.Transform.LocalScale = new(size * 0.8f);
        TruckEffects.AddPair(node, isPaint: category == TruckCustomizationCategory.Paint);
        return node.Transform;
    }

    private static void LookIn(SceneObject root, Vector2 focus, float zoom)
    {
        root.SetActive(false);
        root.Transform.LocalPosition = KitchenEye;
        var shift = (focus - KitchenEye.XY()) * zoom / HatchView;

        // The near plane passes behind the yard, which would stand in the way.
        root.Add(
            new VirtualCamera
            {
                FieldOfView = TruckStage.Zoomed(zoom),
                LensShift = shift - new Vector2(0, AboveTheBench),
                NearClipPlane = 14.3f,
            }
        );
    }
}
