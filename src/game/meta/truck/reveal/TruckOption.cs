/*
 * Plays one upgrade from picture to finished object. OnStart finds the shared config above the
 * component and hangs a particle effect on each mesh that will go or come, so it must have run
 * before Invoke. Invoke then flies the picture to the truck if it can, dissolves the old objects
 * out and the new ones in side by side, and lets Finish settle the final state. InstantInvoke
 * reaches the same visibility without any animation, but leaves materials alone.
 */
using Pellum.Rendering;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>An upgrade whose picture flies from the interface into the truck, where new objects then replace old ones.</summary>
public sealed class TruckOption : Component
{
    private const float FlightStartDepth = 16;
    /// <summary>
    /// How long the trail outlives the picture it followed.
    /// </summary>
    private const float TrailSeconds = 1;

    private static readonly ShaderProperty ExtraColor = "_ExtraColor";
    private static readonly ShaderProperty Level = "_Level";
    private static readonly ShaderProperty NoiseTex = "_NoiseTex";

    [Inject]
    private readonly IUIService uiService = null!;

    /// <summary>
    /// Filled in OnStart, one effect per mesh. Invoke also uses it as a sign that there was a mesh
    /// to fly to.
    /// </summary>
    private readonly List<ParticleSystem> particleSystems = [];
    private TruckOptionConfig config = null!;
    /// <summary>
    /// Kept in a field so that OnDisable can remove the picture when a flight is cut short.
    /// </summary>
    private SceneObject? myTravelObject;

    public string Description { get; init; } = "";
    public required Sprite Image { private get; init; }
    public List<SceneObject> RevealObjects { get; init; } = [];
    public List<SceneObject> HideObjects { get; init; } = [];
    public List<MaterialSwapOption> MaterialSwapObjects { get; init; } = [];
    public bool IsPlaying { get; private set; }

    /// <summary>Where the interface shows the picture.</summary>
    public Transform? ImageTransform { private get; set; }

    public Sprite GetSprite() => Image;

    public IEnumerator Invoke(Camera truckEditorCamera)
    {
        // An empty list or an unset picture place skips the flight and goes straight to the
        // dissolve. The first test also protects Fly, which takes the first mesh without checking
        // that there is one.
        if (particleSystems.Count > 0 && ImageTransform is { } start)
            yield return Fly(start, truckEditorCamera);

        // Set after the flight, so IsPlaying covers the dissolve and not the picture's journey.
        IsPlaying = true;
        RevealObjects.ForEach(fresh => fresh.SetActive(true));
        // The query is lazy: each material is prepared when the array below is filled. One without
        // a colour is prepared too, but gets no dissolve and simply vanishes in Finish.
        var fading = MeshesOf(HideObjects).Select(Prepare).Where(material => material.Has(ShaderProperties.Color));
        // Filling the array starts every routine at once, so they run side by side. Old objects
        // glow from their own colour to the emission colour, new ones the other way. The level of
        // new objects is inverted: with the default curve it falls from 1 to 0 while that of the
        // old ones climbs from 0 to 1.
        Routine[] dissolves =
        [
            .. fading.Select(old =>
                StartRoutine(Dissolve(old, config.DissolveIn.Evaluate, GlowOf(old), config.EmissionColor))
            ),
            .. MeshesOf(RevealObjects)
                .Select(Prepare)
                .Select(fresh =>
                    StartRoutine(
                        Dissolve(
                            fresh,
                            share => 1 - config.DissolveOut.Evaluate(share),
                            config.EmissionColor,
                            GlowOf(fresh)
                        )
                    )
                ),
        ];
        particleSystems.ForEach(system => system.Play());
        // Waiting for each in turn takes as long as the slowest, since all are already running.
        foreach (var dissolve in dissolves)
            yield return dissolve;

        Finish();
        yield return null;
    }

    /// <summary>
    /// Hiding comes first, so an object found in both lists ends up visible.
    /// </summary>
    public void InstantInvoke()
    {
        HideObjects.ForEach(old => old.SetActive(false));
        RevealObjects.ForEach(fresh => fresh.SetActive(true));
    }

    /// <summary>Squashes an object about its middle, through a pivot that stays its parent.</summary>
    public IEnumerator ScaleAnimation(Transform target)
    {
        var pivot = new SceneObject("Pivot").Transform;
        // The pivot must be in place before the target joins it, or this move would carry the
        // target along.
        pivot.Position = target.SceneObject.Require<MeshRenderer>().Bounds.Center;
        target.SetParent(pivot);
        yield return TruckRamp.Over(
            config.TotalDuration,
            share =>
                pivot.LocalScale = new(
                    config.XScale.Evaluate(share),
                    config.YScale.Evaluate(share),
                    config.ZScale.Evaluate(share)
                )
        );
        // Restores full size whatever values the curves end on.
        pivot.LocalScale = Vector3.One;
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.PellumGame);

    protected override void OnStart()
    {
        config =
            SceneObject.GetInParent<TruckOptionConfig>()
            ?? throw new PellumException($"{SceneObject} has no {nameof(TruckOptionConfig)} above it.");
        // Inactive meshes count too, since the new objects may still be hidden at this point.
        foreach (var renderer in MeshesOf([.. HideObjects, .. RevealObjects]))
        {
            var systems = TruckRevealOptions.EmitFrom(renderer, config.ItemSwitchFX);
            // The effects hang below the meshes, so without this those of the new objects would
            // start as soon as the objects are activated. Invoke plays them all together instead,
            // and keeping them alive lets it do so again.
            foreach (var system in systems)
            {
                (system.PlayOnEnable, system.DestroyWhenDone) = (false, false);
                system.Stop();
            }
            particleSystems.AddRange(systems);
        }
    }

    protected override void OnDisable() => myTravelObject?.Destroy();

    private static IEnumerable<MeshRenderer> MeshesOf(List<SceneObject> objects) =>
        objects.SelectMany(found => found.GetAllInChildren<MeshRenderer>(includeInactive: true));

    /// <summary>
    /// Materials without the extra colour property fall back on their base colour.
    /// </summary>
    private static Color GlowOf(Material material) =>
        material.Has(ExtraColor) ? material.GetColor(ExtraColor) : material.Color;

    /// <summary>
    /// Turns the shadow off for the dissolve. Finish turns it on again for the new objects; the old
    /// ones are hidden by then.
    /// </summary>
    private Material Prepare(MeshRenderer renderer)
    {
        renderer.Material.Casting(false).SetTexture(NoiseTex, config.DissolveTexture);
        return renderer.Material;
    }

    private IEnumerator Dissolve(Material material, Func<float, float> levelAt, Color from, Color to)
    {
        yield return TruckRamp.Over(
            config.TotalDuration,
            share =>
            {
                material.SetColor(ExtraColor, Color.Lerp(from, to, share));
                material.SetFloat(Level, levelAt(share));
            }
        );
        // Sets the exact end colour, whatever share the last step reached.
        material.SetColor(ExtraColor, to);
        yield return null;
    }

    private void Finish()
    {
        InstantInvoke();
        foreach (var renderer in MeshesOf(RevealObjects))
            renderer.Material.Casting();
        MaterialSwapObjects.ForEach(swap => swap.SwapMaterial());
        IsPlaying = false;
    }

    private IEnumerator Fly(Transform source, Camera truckCamera)
    {
        // The new objects stay out of sight until the picture lands; Invoke shows them again.
        RevealObjects.ForEach(fresh => fresh.SetActive(false));
        // Old objects are listed first, so the picture aims at one of them if any has a mesh,
        // otherwise at a new one.
        var goal = MeshesOf([.. HideObjects, .. RevealObjects]).First().Bounds.Center;
        var start = source.Position with { Z = FlightStartDepth };
        // The picture is drawn by the interface camera, so the goal in the truck has to be
        // converted to that camera's space.
        var end = CameraPositionConverter.GetPositionFromCameraB(uiService.GetUICamera(), truckCamera, goal);
        var startAngle = source.LocalEulerAngles.Z;

        var picture = myTravelObject = new SceneObject("travelObject_" + Image.Key);
        picture.Add(new SpriteRenderer { Sprite = Image });
        var trail = config.ImageFlyVFX.Instantiate(picture.Transform);
        // Must follow the creation of the trail, so that the trail gets the interface layer as
        // well.
        picture.SetLayerRecursively(PellumLayers.UI);
        source.SceneObject.SetActive(false);

        yield return TruckRamp.Over(
            TruckOptionConfig.FlightSeconds,
            share =>
            {
                // Each axis advances at its own pace, which bends the path. With the default
                // curves Y is at 1.15 when share is 0.7, beyond the goal, and then settles back to
                // 1, while depth changes evenly.
                var travelled = new Vector3(
                    config.ImageTravelXCurve.Evaluate(share),
                    config.ImageTravelYCurve.Evaluate(share),
                    share
                );
                picture.Transform.Position = Vector3.Lerp(start, end, travelled);
                // The curve adds a swing to the even turn: from 10 degrees to 0 with the default
                // curve, the halfway angle is 5 + 20 = 25.
                picture.Transform.LocalEulerAngles = new(
                    0,
                    0,
                    float.Lerp(startAngle, config.EndZRotation, share) + config.ImageRotationZCurve.Evaluate(share)
                );
                picture.Transform.LocalScale = new(config.ImageScaleCurve.Evaluate(share));
            }
        );

        picture.Transform.Position = end;
        // The trail leaves the picture first; as its child it would be destroyed with it and
        // vanish at once.
        trail.Transform.SetParent(null);
        trail.Destroy(TrailSeconds);
        picture.Destroy();
    }
}
