namespace Pellum.Shared;

/// <summary>The most of an item that play can give a player. A save that holds more is damaged.</summary>
public interface IItemCeiling
{
    /// <summary>No item has a ceiling but the largest amount there is.</summary>
    static IItemCeiling None { get; } = new Unbounded();

    long MostOf(PellumItemType itemType);

    private sealed class Unbounded : IItemCeiling
    {
        public long MostOf(PellumItemType itemType) => long.MaxValue;
    }
}
