namespace Pellum.Shared;

/// <summary>A booster's sprite key and display name.</summary>
public sealed record BoosterEntry(string Sprite, string Name);

/// <summary>The entry of each booster.</summary>
public sealed class BoosterTypeAssetMap : DefinitionMap<PellumItemType, BoosterEntry>;

/// <summary>Tells a view how to show the boosters.</summary>
public sealed class BoosterAssetMap : Component
{
    public required BoosterTypeAssetMap AssetMap { get; init; }
}
