using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Animation;
using static Pellum.MetaGame.TruckCustomizationCategory;
using static Pellum.MetaGame.TruckLayout;

namespace Pellum.MetaGame;

/// <summary>For each category, the camera that frames it above the editor's buttons, and where its effects play.</summary>
internal static class TruckEditorShots
{
    /// <summary>As far from the truck as the landing camera, but square to the hatch.</summary>
    private static readonly Vector3 KitchenEye = new(HatchMiddle, 2.1f, -16.4f);

    public static PellumTruckCustomizationMap Build(SceneObject effects)
    {
        var map = new PellumTruckCustomizationMap();
        Outside(Vehicle, 540, 960, 1);
        Outside(Exterior, 540, 960, 1);
        Outside(Menu, 850, 1350, 1.25f);
        Outside(Paint, 540, 960, 1.02f, (520, 980, 1.5f));
        Outside(Wrap, 540, 960, 1.02f, (520, 980, 1.5f));
        Outside(TopSign, 560, 520, 1.7f, (560, 370, 0.7f));
        Outside(Sticker, 680, 1080, 2.1f, (680, 1020, 0.3f));
        Outside(YardLeft, 200, 1400, 2, (120, 1335, 0.45f));
        Outside(YardRight, 900, 1480, 2, (965, 1390, 0.45f));
        foreach (var category in (TruckCustomizationCategory[])[Interior, .. Interior.GetSubCategories()!])
        {
            var node = effects.AddChild(
                category.ToString(),
                new(HatchMiddle, category == Countertop ? HatchBottom : 2.2f, -2)
            );
            node.Transform.LocalScale = new(0.6f);
            TruckEffects.AddPair(node);
            map[category] = new(
                node.Transform,
                new($"{category}Camera", root => LookIn(root, category == Interior ? 2 : 2.3f))
            );
        }
        return map;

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
        TruckEffects.AddPair(node, isPaint: category == Paint);
        return node.Transform;
    }

    private static void LookIn(SceneObject root, float zoom)
    {
        root.SetActive(false);
        root.Transform.LocalPosition = KitchenEye;

        // The near plane passes behind the yard, which would stand in the way.
        root.Add(
            new VirtualCamera
            {
                FieldOfView = TruckStage.Zoomed(zoom),
                LensShift = new(0, -0.06f),
                NearClipPlane = 14.3f,
            }
        );
    }
}
