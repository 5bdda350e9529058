namespace Pellum.MetaGame;

/// <summary>The places on a truck that can be decorated. The upper 16 bits are the group; saves hold the names.</summary>
public enum TruckCustomizationCategory
{
    Invalid = 0,

    Exterior = TruckCustomizationGroups.EXTERIOR,
    Vehicle,
    Paint,
    Wrap,
    TopSign,
    Sticker,
    YardLeft,
    YardRight,
    WheelTexture,

    Interior = TruckCustomizationGroups.INTERIOR,
    Appliances,
    Wall,
    WallItems,
    Countertop,
    Ceiling,
    Fridge,
    CounterItems,

    Menu = TruckCustomizationGroups.MENU,
    Board,
    Main,
    Main1,
    Main2,
    Side,
    Side1,
    Side2,
    Dessert,
}

/// <summary>The first value of each group of categories.</summary>
public static class TruckCustomizationGroups
{
    public const int EXTERIOR = 0x10000;
    public const int INTERIOR = 0x20000;
    public const int MENU = 0x30000;
}
