using Pellum.Engine;

namespace Pellum.App;

/// <summary>The shake that an effect would like. Settings only: the level shakes its camera by its own rules.</summary>
public sealed class CameraShakeEffect : Component
{
    /// <summary>What becomes of the effect's object when the effect is over.</summary>
    public enum Ending
    {
        None,
        Destroy,
        Deactivate,
    }

    public bool DisableCameraShake { get; init; } = true;
    public Ending EndAction { get; init; } = Ending.Destroy;
    public string? SoundEffect { get; init; }
    public bool ShakeCamera { get; init; }
    public float ShakeAngle { get; init; } = 90;
    public bool RandomShakeAngle { get; init; }
    public float ShakeDuration { get; init; } = 0.5f;
    public float ShakeDelay { get; init; }
    public int ShakeRepeat { get; init; } = 1;
    public float ShakeStep { get; init; } = 0.03f;
    public float ShakeStrength { get; init; } = 0.1f;
    public bool UseFalloff { get; init; }
    public float FalloffMin { get; init; } = 10;
    public float FalloffMax { get; init; } = 20;
}
