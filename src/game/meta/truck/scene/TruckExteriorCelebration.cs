/*
 * Marks an upgrade with two effects and a brief glow. TriggerUpgrade makes sure the truck's volume
 * has a glow component, starts the routine that animates it, and spawns balloons near the upgraded
 * object and sparkles at the volume.
 */
using Pellum.Rendering;

namespace Pellum.MetaGame;

/// <summary>Celebrates an upgrade with balloons, sparkles and a glow that washes over the truck.</summary>
public sealed class TruckExteriorCelebration : Component
{
    /// <summary>
    /// For a target at (2, 0, 5) the balloons appear at (0.5, 1, 8).
    /// </summary>
    private static readonly Vector3 BalloonOffset = new(-1.5f, 1, 3);

    public required Template BalloonVFX { get; init; }
    public required Template SparklesVFX { get; init; }
    public required SceneObject TruckVolumeObject { get; init; }
    public float GlowTime { get; init; } = 1;
    public Curve GlowIntensity { get; init; } = Curve.Eased((0, 0), (0.2f, 0.4f), (1, 0));

    public void TriggerUpgrade(SceneObject upgradeTarget)
    {
        var volume = TruckVolumeObject.Require<Volume>();
        // The component is added the first time and found again later, so repeated upgrades don't
        // pile up copies.
        if (volume.Find<TruckVolumeComponent>() is not { } glow)
            volume.Profile = [.. volume.Profile, glow = new()];
        StartRoutine(Glow(glow));

        var target = upgradeTarget.Transform;
        Spawn(BalloonVFX, target.Position + BalloonOffset, target.Parent);
        Spawn(SparklesVFX, TruckVolumeObject.Transform.Position, target.Parent);
    }

    private static void Spawn(Template effect, Vector3 position, Transform? parent)
    {
        // The effects hang below the target's parent, so hiding the target doesn't hide them.
        // Place and rotation are set after parenting, which overrides what the parent would give.
        var spawned = effect.Instantiate(parent).Transform;
        (spawned.Position, spawned.Rotation) = (position, Quaternion.Identity);
    }

    private IEnumerator Glow(TruckVolumeComponent glow)
    {
        yield return TruckRamp.Over(GlowTime, share => glow.GlowIntensity.Value = GlowIntensity.Evaluate(share));
        // Leaves no glow behind, whatever value the curve ends on.
        glow.GlowIntensity.Value = 0;
    }
}
