/*
 * Builds the scene tree of a truck from a design. Of wraps Build in a template; Build lays out the
 * vehicle, kitchen and effects, then passes the nodes it made to helpers that add fixtures, item
 * sockets, cameras and behaviour. The kitchen comes first because its sockets, walls, cameras and
 * anchors feed the later steps. TruckClips addresses nodes by name, so Vehicle, Body, Awning,
 * Shutter, Roof and Yard must keep the names they get here.
 */
using Pellum.Rendering;
using Pellum.UI;
using static Pellum.MetaGame.TruckLayout;

namespace Pellum.MetaGame;

/// <summary>Puts a truck together: body, kitchen and yard, with the places for its items and the cameras that show it.</summary>
internal static class TruckModel
{
    /// <summary>
    /// Works out at (0.85, 3.08, -1.22): centred over the hatch, 0.23 above its top and just
    /// outside the side wall.
    /// </summary>
    public static readonly Vector3 AwningHinge = new(HatchMiddle, 3.08f, -HalfWidth - 0.02f);

    private const float YardScale = 1.15f;

    /// <summary>
    /// One mesh serves all trucks. At 2.7 wide, it is 0.3 wider than the hatch.
    /// </summary>
    private static readonly Mesh Counter = ToyShapes.Box(HatchWidth + 0.3f, 0.15f, 0.65f, 0.06f);
    private static readonly Model Shutter = BuildShutter();

    /// <summary>
    /// The bodywork is made inside the callback, so making the template costs nothing until a truck
    /// is built from it.
    /// </summary>
    public static Template Of(TruckDesign design) =>
        new("Truck" + design.Name, root => Build(root, TruckBodywork.Of(design)));

    private static void Build(SceneObject root, TruckBodywork bodywork)
    {
        var vehicle = root.AddChild("Vehicle");
        var body = vehicle.AddChild("Body");
        var kitchen = TruckKitchen.Build(body.AddChild("Kitchen"));
        // This one renderer serves as both BodyRenderers and DecalRenderers below, so paint and
        // wrap patterns meet on the same material.
        var paintwork = body.AddChild("Paintwork")
            .Add(new MeshRenderer(bodywork.Paintwork, TruckMaterials.Paintable()));
        var effects = root.AddChild("Effects");
        var everywhere = effects.AddChild("WholeTruck");
        TruckStage.Place(everywhere.Transform, 540, 820, distance: 10);
        everywhere.Transform.LocalScale = new(1.6f);
        var (selection, preview) = TruckEffects.AddPair(everywhere);

        AddFixtures(body, bodywork);
        AddSockets(root, body, kitchen);
        root.Add(
            new TruckCustomization
            {
                BodyRenderers = [paintwork],
                DecalRenderers = [paintwork],
                StickerRenderers = [AddSticker(body, bodywork)],
                KitchenWallRenderers = kitchen.Walls,
                CounterRenderers = [AddCounter(body)],
                WheelRenderer = AddRunningGear(vehicle, bodywork),
                TruckSelectionVfx = selection,
                TruckPreviewVfx = preview,
                Config = TruckEditorShots.Build(effects),
            }
        );
        AddCameras(root, kitchen);
        AddLife(root, vehicle, kitchen);
        // Has to come last: it reaches only the nodes that exist by now, and a child added
        // afterwards would need its layer set separately.
        root.SetLayerRecursively(PellumLayers.BattlefieldLayer);
    }

    private static void AddFixtures(SceneObject body, TruckBodywork bodywork)
    {
        body.AddEnamelled(bodywork.Trim);
        // Hung at the hinge because the clips swing this node with RotateX about its own origin.
        body.AddChild("Awning", AwningHinge).AddEnamelled(bodywork.Awning, outline: 4);

        var cup = body.AddChild("DashboardCup");
        cup.AddEnamelled(bodywork.DashboardCup, outline: 0);
        cup.Add<DashboardCup>();

        // The origin lies at the top of the hatch and the slats hang below it, so the ScaleY of
        // the clips rolls the shutter up towards the top edge.
        var shutter = body.AddChild("Shutter", new(HatchMiddle, HatchTop, -HalfWidth));
        shutter.AddEnamelled(Shutter, outline: 3);
        // Starts hidden to agree with AddLife, which sets Open to true, and with "open", the first
        // state of the shutter's layer.
        shutter.SetActive(false);

        Mark(body, "Chimney", TruckBodywork.ChimneyTop + new Vector3(0, 0.1f, 0))
            .SceneObject.AddParticles(TruckEffects.Steam);
    }

    private static Model BuildShutter()
    {
        const int Slats = 6;
        // The hatch is 1.2 high, so each slat takes 0.2. Their centres run from -0.1 to -1.1, and
        // the last one ends at -1.2, level with the bottom of the hatch.
        const float Height = (HatchTop - HatchBottom) / Slats;
        var (model, slat) = (new Model(), ToyShapes.Box(HatchWidth, Height, 0.07f, 0.03f));
        for (var i = 0; i < Slats; i++)
            model.Add(slat, Palette.Truck.Steel, new(0, -(i + 0.5f) * Height, 0));
        return model;
    }

    private static MeshRenderer AddSticker(SceneObject body, TruckBodywork bodywork)
    {
        var sticker = body.AddChild("Sticker");
        // Stays hidden while there is no sticker to show, as the sheet has no picture yet.
        sticker.SetActive(false);
        // Drawn as a decal over the paintwork, which the higher sorting order puts beneath it.
        return sticker.Add(
            new MeshRenderer(bodywork.StickerSheet, TruckMaterials.Paintable().AsDecal()) { SortingOrder = 1 }
        );
    }

    private static MeshRenderer AddCounter(SceneObject body)
    {
        // A new material for each truck, so that tinting one counter leaves those of other trucks
        // alone, though they share the mesh.
        var material = TruckMaterials.Paintable().WithOutline(5);
        material.SetColor("_OutlineColor", Color.Hex(0x4A2412));
        // Subtracting the mesh's upper bound sets the top of the counter level with the bottom of
        // the hatch, even if its thickness changes.
        return body.AddChild("Counter", new(HatchMiddle, HatchBottom - Counter.Bounds.Max.Y, -1.175f))
            .Add(new MeshRenderer(Counter, material));
    }

    private static MeshRenderer AddRunningGear(SceneObject vehicle, TruckBodywork bodywork)
    {
        GroundShadow.Add(vehicle, new(0.15f, 0, -0.2f), new(6.6f, 4.2f), "truck/shadow");
        // Raising each axle by the wheel radius rests the wheels on the ground. The model must
        // yield at least one renderer, or the index fails.
        var axles = Array.ConvertAll(
            [FrontAxle, RearAxle],
            x => vehicle.AddChild("Axle", new(x, WheelRadius, 0)).AddEnamelled(bodywork.Axle, outline: 4)[0]
        );
        // The front axle takes over the rear one's material, since only the front renderer is
        // returned and has to stand for both as WheelRenderer.
        axles[0].Material = axles[1].Material;
        vehicle.Add(new TruckWheels(Array.ConvertAll(axles, axle => axle.Transform)));
        return axles[0];
    }

    private static void AddSockets(SceneObject root, SceneObject body, KitchenFittings kitchen)
    {
        var yard = root.AddChild("Yard");
        // Copies the kitchen's sockets, so the additions do not reach the kitchen's own table; a
        // category found in both would take the entry from here.
        var sockets = new Dictionary<TruckCustomizationCategory, Transform>(kitchen.Sockets)
        {
            [TruckCustomizationCategory.TopSign] = Mark(
                body.AddChild("Roof", new(0.15f, RoofTop, -0.1f)),
                "TopSign",
                default
            ),
            [TruckCustomizationCategory.YardLeft] = Mark(yard, "YardLeft", TruckStage.GroundAt(120, 1465)),
            [TruckCustomizationCategory.YardRight] = Mark(yard, "YardRight", TruckStage.GroundAt(965, 1520)),
            [TruckCustomizationCategory.Board] = Mark(yard, "Board", TruckStage.GroundAt(845, 1405)),
        };
        // Runs while the yard holds only its three marks. Options added below them later inherit
        // the scale, while the top sign, under Roof, does not.
        foreach (var socket in yard.Transform.Children)
            socket.LocalScale = new(YardScale);
        // Replaces the rotation that Mark gave the board with a turn about the upright axis alone,
        // 18 degrees beyond the stage's yaw.
        sockets[TruckCustomizationCategory.Board].LocalEulerAngles = new(0, TruckStage.Yaw + 18, 0);

        foreach (var (category, socket) in sockets)
        foreach (
            var part in TruckCatalogue.PartDefinitionsOf(category).Where(part => TruckAssets.HasModel(part.ItemType))
        )
            AddOption(socket.SceneObject, part);

        // Every option looks up for its tuning.
        root.Add<TruckOptionConfig>();
    }

    /// <summary>The place of an item, which shows what is spawned there when the item is chosen.</summary>
    private static void AddOption(SceneObject socket, TruckCustomizationItemDefinition item)
    {
        // Named after the item type and made a child of the socket, so the option takes its place,
        // rotation and scale from there.
        var option = socket.AddChild(item.ItemType.ToString());
        option.Add(new TruckPart(item.ItemType, TruckAssets.KeyOf(item.ItemType)));
        option.Add(new TruckOption { Description = item.Name, Image = Sprite.Get(item.Icon) });
    }

    private static void AddCameras(SceneObject root, KitchenFittings kitchen) =>
        AddCameras(root, kitchen.GameplayCamera);

    /// <summary>The views of a truck on the landing stage, with the given one into its kitchen.</summary>
    internal static TruckCameras AddCameras(SceneObject root, VirtualCamera gameplay) =>
        root.Add(
            new TruckCameras
            {
                DefaultCamera = TruckStage.Frame(root.AddChild("DefaultCamera")),
                GameplayCamera = gameplay,
                TruckEditorCamera = TruckStage.Frame(root.AddChild("TruckEditorCamera")),
                PemmaCloseUpCamera = TruckStage.Frame(root.AddChild("PemmaCloseUpCamera"), 780, 880, zoom: 2.6f),
            }
        );

    private static void AddLife(SceneObject root, SceneObject vehicle, KitchenFittings kitchen)
    {
        var animator = root.AddAnimator(TruckClips.Graph);
        // Switching the truck off and on again then does not restart its clips or lose its flags.
        animator.KeepStateOnDisable = true;
        // Only Open is set here. Idling waits for the first Toggled below, and until then the body
        // rests in "parked".
        animator.SetBool(TruckClips.Open, true);

        var pavement = Mark(root, "ChefSpot", TruckStage.GroundAt(345, 1540));
        // Placed under the vehicle, so the twinkles travel with it when it drives in or out,
        // unlike the chef's spot on the pavement.
        var twinkles = Mark(vehicle, "Twinkles", TruckStage.PointAt(540, 640, 10)).SceneObject;
        var glow = root.AddChild("Glow", new(0, 2, -2));
        twinkles.AddParticles(TruckEffects.Twinkles);
        twinkles.SetActive(false);
        glow.Add(new Volume(new TruckVolumeComponent { GlowColour = { Override = Palette.Truck.Gold } }));

        root.Add(new TruckChef(pavement));
        root.Add<TruckViewSimpleBounce>();
        root.Add(
            new TruckExteriorCelebration
            {
                BalloonVFX = TruckEffects.Balloons,
                SparklesVFX = TruckEffects.Celebration,
                TruckVolumeObject = glow,
            }
        );
        var anchors = root.Add(new TruckAnchors(kitchen.ChefAnchor, pavement));
        // Entering a level stops the engine's sway and hides the twinkles; leaving it brings both
        // back. The chef is moved only on entering, and only if the anchors are active and the
        // scene holds a chef, so on leaving this handler does not place the chef.
        root.Add(new TruckPropHiding(kitchen.LevelProps)).Toggled += isLevel =>
        {
            animator.SetBool(TruckClips.Idling, !isLevel);
            twinkles.SetActive(!isLevel);
            if (isLevel && anchors.IsActiveAndEnabled && Scenes.Find(TruckAnchors.CHEF_GO_NAME) is not null)
                anchors.PlaceChef(TruckAnchors.Anchors.Gameplay);
        };
    }

    /// <summary>A child that faces the landing camera.</summary>
    private static Transform Mark(SceneObject parent, string name, Vector3 position)
    {
        var mark = parent.AddChild(name, position).Transform;
        // The rotation is local, so it faces the camera only because the parents used here are
        // added without a rotation of their own.
        mark.LocalRotation = TruckStage.Facing;
        return mark;
    }
}
