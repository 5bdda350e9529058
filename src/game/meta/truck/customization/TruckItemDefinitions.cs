namespace Pellum.MetaGame;

/// <summary>Something that can be chosen for a place on the truck. A texture asset is a sprite's key, or null for none.</summary>
public abstract record TruckCustomizationItemDefinition(PellumItemType ItemType, string Name)
{
    /// <summary>The key of the sprite that stands for it in lists and rewards.</summary>
    public string Icon { get; init; } = "";
}

/// <summary>A coat of paint.</summary>
public sealed record TruckBodyColorDefinition(PellumItemType ItemType, string Name, GradientEntry Gradient)
    : TruckCustomizationItemDefinition(ItemType, Name);

/// <summary>An item that is a picture on some surface.</summary>
public abstract record TruckPictureDefinition(PellumItemType ItemType, string Name, string? TextureAsset)
    : TruckCustomizationItemDefinition(ItemType, Name);

/// <summary>A repeating pattern for the body or the kitchen wall.</summary>
public sealed record TruckDecalDefinition(
    PellumItemType ItemType,
    string Name,
    GradientEntry? Gradient = null,
    string? TextureAsset = null,
    Vector2 Tiling = default,
    Vector2 Offset = default
) : TruckPictureDefinition(ItemType, Name, TextureAsset);

/// <summary>A sticker for the cab door.</summary>
public sealed record TruckStickerDefinition(
    PellumItemType ItemType,
    string Name,
    GradientEntry? Gradient = null,
    string? TextureAsset = null
) : TruckPictureDefinition(ItemType, Name, TextureAsset);

/// <summary>What the counter is made of.</summary>
public sealed record TruckCounterDefinition(
    PellumItemType ItemType,
    string Name,
    GradientEntry? Gradient,
    string? TextureAsset
) : TruckPictureDefinition(ItemType, Name, TextureAsset);

/// <summary>A picture for the wheels.</summary>
public sealed record TruckWheelTextureDefinition(PellumItemType ItemType, string Name, string? TextureAsset)
    : TruckPictureDefinition(ItemType, Name, TextureAsset);

/// <summary>A dish for the menu board.</summary>
public sealed record TruckFoodCustomizationDefinition(PellumItemType ItemType, string Name, string? TextureAsset = null)
    : TruckPictureDefinition(ItemType, Name, TextureAsset);

/// <summary>An object that goes on one of the truck's <see cref="TruckPart"/>s, or a whole vehicle.</summary>
public sealed record TruckPartDefinition(PellumItemType ItemType, string Name)
    : TruckCustomizationItemDefinition(ItemType, Name);
