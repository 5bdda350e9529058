namespace Orvel.Constants;

/// <summary>Lets an item type be asked for its category.</summary>
public static class CategoryExtension
{
    public static ItemCategory Category(this ItemType itemType) => ItemTypeItemCategory.ForType(itemType);
}
