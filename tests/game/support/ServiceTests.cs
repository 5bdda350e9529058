using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Game.Tests;

/// <summary>The base of tests that play one offline player's services.</summary>
public abstract class ServiceTests : IDisposable
{
    protected ServicesHarness Game { get; } = new(offline: true);
    protected IInventoryUpdater Updater => Game.Get<IInventoryUpdater>();
    protected ILifeService Lives => Game.Get<ILifeService>();
    protected IBoosterService Boosters => Game.Get<IBoosterService>();
    protected int LifeCount => Game.Get<LocalLifeStorage>().GetSaveData().LifeAmount;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected long Amount(PellumItemType item) => Game.Get<IInventoryProvider>().GetAmount(item);

    protected void SetCash(long amount) => Updater.UpdateItem(new(PellumItemType.Cash, amount, 0));

    protected void ReachLevel(int level) =>
        Game.Get<ILevelProgressionService>().JumpTpLevel(PellumItemType.PellumLevelProgression, level);

    protected void PassSeconds(double seconds)
    {
        Game.Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Game.Host.Step();
    }
}
