namespace Pellum.Shared;

/// <summary>Remembers the little markers that flag something new on a button or an item.</summary>
public interface IBadgeService
{
    bool GetBadgeShowing(PellumItemType itemType);

    bool GetBadgeShowing(string badgeId);

    void SetBadgeShowing(PellumItemType itemType, bool set);

    void SetBadgeShowing(string badgeId, bool set);

    void SetBadgeShowing(IEnumerable<PellumItemType> itemTypes, bool set);
}

/// <inheritdoc cref="IBadgeService"/>
public sealed class BadgeService(LocalBadgeStorage storage) : IBadgeService
{
    public bool GetBadgeShowing(PellumItemType itemType) => GetBadgeShowing(itemType.ToString());

    public bool GetBadgeShowing(string badgeId) => storage.GetSaveData().Showed.GetValueOrDefault(badgeId);

    public void SetBadgeShowing(PellumItemType itemType, bool set) => SetBadgeShowing(itemType.ToString(), set);

    public void SetBadgeShowing(string badgeId, bool set) => Set([badgeId], set);

    public void SetBadgeShowing(IEnumerable<PellumItemType> itemTypes, bool set) =>
        Set(itemTypes.Select(type => type.ToString()), set);

    private void Set(IEnumerable<string> badgeIds, bool showing)
    {
        foreach (var id in badgeIds)
            storage.GetSaveData().Showed[id] = showing;

        // Start-up sets badges too, and no marker is worth stopping the game for.
        storage.Save();
    }
}
