namespace Orvel.ProfileManager.Runtime;

/// <summary>The engine's quality levels, in its own order.</summary>
public enum QualityLevel
{
    Low,
    Medium,
    High,
}

/// <summary>Frames a second.</summary>
public enum FrameRateLimit
{
    NoLimit = -1,
    LimitTo20FPS = 20,
    LimitTo30FPS = 30,
    LimitTo60FPS = 60,
    LimitTo120FPS = 120,
}

/// <summary>Samples for each pixel.</summary>
public enum MsaaQuality
{
    Disabled = 1,
    X2 = 2,
    X4 = 4,
    X8 = 8,
}

/// <summary>Each step doubles the number of shadow cascades.</summary>
public enum ShadowCascadesOption
{
    NoCascades,
    TwoCascades,
    FourCascades,
}

/// <summary>The range of light in which colours are graded.</summary>
public enum ColorGradingMode
{
    LowDynamicRange,
    HighDynamicRange,
    CustomLookupTable,
}

/// <summary>Where textures seen at a slant are sharpened.</summary>
public enum AnisotropicFiltering
{
    Disabled,
    Enabled,
    ForcedOn,
}

/// <summary>Each step halves the size at which art is loaded.</summary>
public enum TextureQuality
{
    FullRes,
    HalfRes,
    QuarterRes,
    Eighth,
}
