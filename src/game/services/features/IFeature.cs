namespace Pellum.Shared;

/// <summary>Content that start-up begins to load and features wait for.</summary>
public interface IFeatureConfig
{
    bool IsReady { get; }

    void Initialize();
}

/// <summary>A part of the game that can be used only once its content is there.</summary>
public interface IFeature
{
    bool IsAvailable { get; }
}
