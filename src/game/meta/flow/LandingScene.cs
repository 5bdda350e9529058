/*
 * Builds the object tree of the landing scene in code and hands its parts to PellumMetaContext,
 * which binds them for the rest of the meta-game. Register only ties the builder to the scene's
 * name; Build runs when the scene is made.
 */
using Pellum.Tutorial;

namespace Pellum.MetaGame;

/// <summary>The scene of the meta-game: a place for the truck, a place for its surroundings, and their context.</summary>
public static class LandingScene
{
    public static void Register() => Scenes.Register(ApplicationSceneNames.LandingScreen, Build);

    private static void Build(Scene scene)
    {
        var root = scene.Add("PellumMetaContext");
        // A culling mask of 0 selects no layers, so this camera draws no objects. The three camera
        // properties below all lead to this one scene object, so deactivating it through one of
        // them affects them all.
        var camera = root.AddChild("LandingscreenCamera").Add(new Camera { CullingMask = 0 });
        var surroundings = root.AddChild("EnvironmentAnchor");
        var environment = surroundings.AddChild("EnvironmentTransform");
        // The context comes after the anchors because its required properties need them.
        // TruckTransform must keep a parent, which PellumMetaContext.Init passes on to the views.
        root.Add(
            new PellumMetaContext
            {
                MainCamera = camera.SceneObject.Add<CameraBrain>(),
                LandingscreenCamera = camera,
                LandingScreenBackgroundCamera = camera.SceneObject,
                TruckTransform = root.AddChild("TruckAnchor").AddChild("TruckTransform").Transform,
                EnvironmentAnchor = surroundings.Add<TruckEnvironmentAnchor>(),
                EnvironmentTransform = environment.Transform,
                GarageBackground = Garage.Key,
                CinematicWrapper = root.AddChild("Cinematics").Add<MetaCinematicWrapper>(),
            }
        );
        StreetMechanic.AddTo(environment);
    }
}
