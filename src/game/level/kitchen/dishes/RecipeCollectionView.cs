namespace Pellum.Level;

/// <summary>A dish that is stacked up from its ingredients, on a napkin that stays where it is.</summary>
public sealed class RecipeCollectionView(SceneObject boostedFX, SceneObject napkin) : Component
{
    public const int SlotCount = 6;

    protected override void OnCreate() =>
        SceneObject.Require<IngredientStackingOcclusionController>().Initialize(SlotCount);

    protected override void OnStart()
    {
        boostedFX.SetActive(false);
        napkin.Transform.SetParent(null);
    }
}

/// <summary>Remembers which ingredient a picker stands on.</summary>
public sealed class RecipeUIPicker : Component
{
    public PellumItemType CachedResource { get; set; }
    public SceneObject? BackgroundDisableButton { get; init; }
}

/// <summary>The object that shows each ingredient.</summary>
public sealed class ResourceObject : DefinitionMap<PellumItemType, SceneObject>;

/// <summary>The slot of each ingredient.</summary>
public sealed class ResourceIndex : DefinitionMap<PellumItemType, int>;
