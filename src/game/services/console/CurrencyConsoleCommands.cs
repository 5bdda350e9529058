/*
 * Changes the player's cash from console buttons and logs the balance after every change. The
 * fixed amounts share Add, which sends a signed delta to the updater; ResetCash sends an item with
 * amount 0 through UpdateItem instead, because a delta of 0 would leave the balance alone.
 */
namespace Pellum.Shared;

/// <summary>Cheats for cash.</summary>
public sealed class CurrencyConsoleCommands(IInventoryProvider inventory, IInventoryUpdater updater)
{
    private const string Group = "/Cheats/Cash";

    [CMDButton(groupPath: Group)]
    public void ResetCash()
    {
        updater.UpdateItem(new(PellumItemType.Cash, 0, 0));
        PrintCash();
    }

    [CMDButton(groupPath: Group)]
    public void Add5000Cash() => Add(5000);

    [CMDButton(groupPath: Group)]
    public void Add100Cash() => Add(100);

    [CMDButton(groupPath: Group)]
    public void Add1000Cash() => Add(1000);

    [CMDButton(groupPath: Group)]
    public void Remove1000Cash() => Add(-1000);

    [CMDButton(groupPath: Group)]
    public void Add500Cash() => Add(500);

    [CMDButton(groupPath: Group)]
    public void Remove500Cash() => Add(-500);

    [CMDCommand("Shows the player's cash")]
    public void PrintCash() => CMD.Instance.Log($"Cash: {inventory.GetAmount(PellumItemType.Cash)}");

    /// <summary>
    /// A negative amount takes cash away.
    /// </summary>
    private void Add(long amount)
    {
        updater.ApplyDelta(new(PellumItemType.Cash, amount, 0));
        PrintCash();
    }
}
