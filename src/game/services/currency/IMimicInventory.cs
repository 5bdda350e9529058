namespace Pellum.Shared;

/// <summary>Where a reward that is still being presented came from.</summary>
public enum MimicInventorySource
{
    Gameplay,
    CookeryBook,
    Task,
}

/// <summary>Tells the interface which amount to show for an item.</summary>
public readonly record struct MimicInventoryUpdatedEvent(PellumItemType PellumItemType, int Amount) : IEvent;

/// <summary>
/// The amounts to show. A reward goes into the real inventory at once and is held back here until its coins have flown.
/// </summary>
public interface IMimicInventory
{
    /// <summary>Holds an amount back from the display, or with a negative amount releases it.</summary>
    void ApplyDelta(MimicInventorySource source, PellumItemType itemType, int amount);

    /// <summary>How much from one source is still held back.</summary>
    int GetDelta(MimicInventorySource source, PellumItemType itemType);

    int Get(PellumItemType itemType);

    void Clear();
}
