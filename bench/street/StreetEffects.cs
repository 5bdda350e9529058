namespace Pellum.Bench;

/// <summary>The rendering features that <see cref="SunnyStreet"/> can show.</summary>
[Flags]
public enum StreetEffects
{
    None = 0,
    Shadows = 1 << 0,
    ShadowMask = 1 << 1,
    Sky = 1 << 2,
    Fog = 1 << 3,
    RimLight = 1 << 4,
    Vignette = 1 << 5,
    Grade = 1 << 6,
    DepthOfField = 1 << 7,
    MotionBlur = 1 << 8,

    /// <summary>All that shows while the camera stands still.</summary>
    Still = MotionBlur - 1,
}
