namespace Orvel.Halvic.Vendrel;

/// <summary>Turns the catalogue's item ids into the game's item types.</summary>
public interface IItemTypeConverter<out T>
{
    T ParseItemType(uint itemType);
}

/// <summary>Gives the enumeration value with the same number, whether or not a member has it.</summary>
public sealed class EnumItemTypeConverter<T> : IItemTypeConverter<T>
{
    public T ParseItemType(uint itemType) => (T)Enum.ToObject(typeof(T), itemType);
}
