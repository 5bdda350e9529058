/*
 * Stores one shown-or-not flag per badge id in a save file; the default has a false entry for each
 * item type name, and the constructor writes it out at once when nothing was stored.
 */
using Newtonsoft.Json;

namespace Pellum.Shared;

/// <summary>Which badges are showing, by id.</summary>
public sealed record BadgeProvider([property: JsonProperty("showed")] Dictionary<string, bool> Showed)
    : ICheckedSaveData
{
    public bool IsComplete() => Showed is not null;
}

/// <summary>Keeps the <see cref="BadgeProvider"/>.</summary>
public sealed class LocalBadgeStorage : SaveFile<BadgeProvider>
{
    public LocalBadgeStorage(ILocalPersister persister)
        : base(
            persister,
            "BadgeProvider.json",
            () => new(Enum.GetNames<PellumItemType>().ToDictionary(name => name, _ => false))
        )
    {
        if (!WasStored)
            Save();
    }
}
