namespace Pellum.MetaGame;

/// <summary>The art that dresses a level; each text is an asset key.</summary>
public sealed record LevelArtContext(
    Material WaterMaterial,
    string StageBackground,
    string ArenaBackground,
    string LightingRenderingConfig,
    string BattleFieldPiecesSets,
    string CameraFXs,
    string DecalAndPxfSets
);

/// <summary>The art of a level that was laid out as a scene.</summary>
public sealed record LevelArtContextLegacy(
    ILightPreset LightPreset,
    SceneObject TileLayout,
    Material WaterMaterial,
    IReadOnlyList<IStageEnvironment> StageEnvironments
);

/// <summary>Marks the lighting of a <see cref="LevelArtContextLegacy"/>.</summary>
public interface ILightPreset;

/// <summary>Marks the surroundings of one stage of a <see cref="LevelArtContextLegacy"/>.</summary>
public interface IStageEnvironment;
