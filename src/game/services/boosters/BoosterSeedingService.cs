/*
 * Registers itself as an action provider for the entry into the meta reward state, and hands out
 * starter boosters when that action runs. A counted type whose stored flag is false and whose
 * level is reached gets its gift through AddBooster, and its flag is then set and saved, so later
 * runs skip it.
 */
namespace Pellum.Shared;

/// <summary>Gives the player a few of each counted booster, once, on reaching the level that unlocks it.</summary>
public interface IBoosterSeedingService
{
    void SeedBoosterIfAvailable();
}

/// <inheritdoc cref="IBoosterSeedingService"/>
public sealed class BoosterSeedingService : IBoosterSeedingService, IActionProvider, IAction
{
    private const int LineBlastGift = 4;
    private const int OtherGift = 3;
    private const int NoDuration = -1;

    private readonly BoosterConfigProvider config;
    private readonly IBoosterService boosters;
    private readonly LocalBoosterSeedingStorage storage;

    public BoosterSeedingService(
        BoosterConfigProvider config,
        IBoosterService boosters,
        LocalBoosterSeedingStorage storage,
        IActionService actions
    )
    {
        this.config = config;
        this.boosters = boosters;
        this.storage = storage;
        actions.RegisterActionProvider(ActionType.EnterMetaRewardState, EnterMetaRewardStateActionPriority.Event, this);
    }

    public void SeedBoosterIfAvailable()
    {
        var given = storage.GetSaveData().Given;
        foreach (var type in config.GetAll().Where(conf => !conf.IsTimeLimited).Select(conf => conf.ItemType))
        {
            // A type with no stored entry counts as already given, because the fallback is true;
            // only names stored as false can receive a gift.
            if (given.GetValueOrDefault(type.ToString(), true) || !boosters.IsBoosterUnlocked(type))
                continue;

            boosters.AddBooster(
                type,
                type == PellumItemType.PellumPreGameBoosterLineBlast ? LineBlastGift : OtherGift,
                NoDuration
            );
            // Saved after each gift rather than once after the loop, so a failure on a later type
            // leaves the earlier ones marked.
            given[type.ToString()] = true;
            storage.Save();
        }
    }

    public IEnumerable<IAction> EvaluateActions() => [this];

    public IEnumerator RunAction()
    {
        SeedBoosterIfAvailable();
        yield return null;
    }

    public void CleanUp() { }
}
