/*
 * Keeps a running experience total for each recipe in a save file, keyed by the integer value of
 * the recipe's item type. The service holds no copy of its own: it reads and writes the dictionary
 * inside the storage's save data, and each write is followed at once by a save.
 */
using Newtonsoft.Json;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Keeps the experience that each recipe has gathered.</summary>
public interface ICachedRecipeXpService
{
    void AddingCachedXp(int xp, PellumItemType recipe);

    void CleanCachedXp(PellumItemType recipe);

    int GetXp(PellumItemType recipe);
}

/// <summary>The saved experience, by the number of the recipe's item.</summary>
public sealed class CachedRecipeXpProvider
{
    [JsonProperty("currentXp", NullValueHandling = NullValueHandling.Ignore)]
    public Dictionary<int, int> CurrentXp { get; init; } = [];
}

/// <summary>The file of the recipes' experience.</summary>
public sealed class LocalCachedRecipeXpStorage(ILocalPersister persister)
    : SaveFile<CachedRecipeXpProvider>(persister, "CachedRecipeXpProvider.json", () => new());

/// <inheritdoc cref="ICachedRecipeXpService"/>
public sealed class CachedRecipeXpService(LocalCachedRecipeXpStorage storage) : ICachedRecipeXpService
{
    private Dictionary<int, int> CurrentXp => storage.GetSaveData().CurrentXp;

    public void AddingCachedXp(int xp, PellumItemType recipe) => Store(recipe, GetXp(recipe) + xp);

    public void CleanCachedXp(PellumItemType recipe)
    {
        // A recipe without an entry already reads as 0, so nothing is written or saved for it.
        if (CurrentXp.ContainsKey((int)recipe))
            Store(recipe, 0);
    }

    public int GetXp(PellumItemType recipe) => CurrentXp.GetValueOrDefault((int)recipe);

    private void Store(PellumItemType recipe, int xp)
    {
        CurrentXp[(int)recipe] = xp;
        storage.Save();
    }
}
