/*
 * Lets scaling groups read and write quality settings without touching the static Graphics.Quality
 * themselves. EngineQualitySettings keeps no state and forwards each access. Even so,
 * SettingsWriter remembers overridden values by the owner object, so one instance should serve all
 * applications, or those values are lost.
 */
using Pellum.Engine.Rendering;

namespace Orvel.ProfileManager.Runtime;

/// <summary>The engine settings that profiles write.</summary>
public interface IQualitySettings
{
    int QualityLevel { get; set; }
    int AnisotropicFiltering { get; set; }
    int MasterTextureLimit { get; set; }
    int VSyncCount { set; }
    float LodBias { get; set; }

    /// <summary>The settings of the current quality level.</summary>
    PipelineSettings PipelineAsset { get; }
}

/// <summary>The running engine's own.</summary>
public sealed class EngineQualitySettings : IQualitySettings
{
    public int QualityLevel
    {
        get => Graphics.Quality.Level;
        set => Graphics.Quality.Level = value;
    }
    public int AnisotropicFiltering
    {
        get => Graphics.Quality.AnisotropicFiltering;
        set => Graphics.Quality.AnisotropicFiltering = value;
    }
    public int MasterTextureLimit
    {
        get => Graphics.Quality.TextureLimit;
        set => Graphics.Quality.TextureLimit = value;
    }
    public int VSyncCount
    {
        set => Graphics.Quality.VSyncCount = value;
    }
    public float LodBias
    {
        get => Graphics.Quality.LodBias;
        set => Graphics.Quality.LodBias = value;
    }
    /// <summary>
    /// Looked up at each access, so set QualityLevel before taking it, as GeneralScalingGroup does.
    /// </summary>
    public PipelineSettings PipelineAsset => Graphics.Quality.Pipeline;
}
