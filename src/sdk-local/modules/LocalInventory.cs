/*
 * Keeps the player's item balances in a dictionary that mirrors a JSON file in the synced folder.
 * The game first turns an item id into a handle, then reads, sets or changes the balance under it.
 * Both kinds of change end in Commit, which checks the handle and the range, writes the file and
 * only then lets the new balances count.
 */
using System.Runtime.InteropServices;
using Orvel.Halvic;
using Orvel.Halvic.Modules;

namespace Pellum.SdkLocal;

using static InventoryOperationStatus;

/// <summary>A stored map of balances. An item's handle is its id, and a balance that would leave its range is refused.</summary>
internal sealed unsafe class LocalInventory(string path) : LocalModule<LocalInventory, InventoryApi>
{
    /// <summary>
    /// Replaced as a whole by Commit and not edited in place, so that it matches the last
    /// successful write.
    /// </summary>
    private Dictionary<long, uint> balances = StoredDocument.Read<Dictionary<long, uint>>(path) ?? [];
    /// <summary>
    /// Not stored: the first commit of each instance gets 1, and a refused one uses up no number.
    /// </summary>
    private int lastTransactionId;

    private static InventoryOperationStatus Check(nint handle) =>
        handle > 0
            ? HALVIC_INVENTORY_OPERATION_STATUS_SUCCESSFUL
            : HALVIC_INVENTORY_OPERATION_STATUS_INVALID_ITEM_HANDLE;

    /// <summary>
    /// An item without an entry has a balance of 0, so GetBalance reports success and 0 for it.
    /// </summary>
    private uint BalanceOf(nint handle) => balances.GetValueOrDefault(handle);

    /// <summary>
    /// The balance is a long so that a result outside the range of uint arrives whole and can be
    /// refused. A balance of 5 changed by -6 arrives as -1, and 4294967295 changed by 1 as
    /// 4294967296; both are rejected locally.
    /// </summary>
    private Marshaling_C_API_InventoryCommitTransactionResult Commit(nint handle, long balance)
    {
        if (handle <= 0)
            return new() { status = Check(handle) };

        // The change is made on a copy. If the range check or the write fails, the copy is
        // dropped, along with any value that the cast cut short.
        var changed = new Dictionary<long, uint>(balances) { [handle] = (uint)balance };
        if (balance is < 0 or > uint.MaxValue || !StoredDocument.Write(path, changed))
            return new() { status = HALVIC_INVENTORY_OPERATION_STATUS_LOCALLY_REJECTED };

        balances = changed;
        return new() { status = HALVIC_INVENTORY_OPERATION_STATUS_SUCCESSFUL, transactionId = ++lastTransactionId };
    }

    // A call that fails returns zeros, which would read as a committed transaction.
    private static Marshaling_C_API_InventoryCommitTransactionResult Transact(
        ModuleState state,
        Func<LocalInventory, Marshaling_C_API_InventoryCommitTransactionResult?> commit
    ) => Call(state, commit) ?? new() { status = HALVIC_INVENTORY_OPERATION_STATUS_LOCALLY_REJECTED };

    [UnmanagedCallersOnly]
    private static nint Instantiate(nint logger, nint assert, nint fileSystem, nint taskQueue, nint rootDirProvider) =>
        Create(
            () => new(LocalRootDirProvider.At(rootDirProvider).InSynced("balances.json")),
            new()
            {
                get_single_cardinality_item_handle = &GetHandle,
                get_balance = &GetBalance,
                set_balance_transaction = &SetBalance,
                change_balance_transaction = &ChangeBalance,
            }
        );

    /// <summary>
    /// The id is not looked up in the balances, so an item that the player has never held gets a
    /// handle too.
    /// </summary>
    [UnmanagedCallersOnly]
    private static Marshaling_C_API_InventorySingleItemHandleResult GetHandle(
        ModuleState state,
        Marshaling_C_API_InventoryItemTypeIdSingle id
    ) =>
        id.itemId > 0
            ? new()
            {
                status = HALVIC_INVENTORY_OPERATION_STATUS_SUCCESSFUL,
                itemHandle = new() { handle = (nint)id.itemId },
            }
            : new() { status = HALVIC_INVENTORY_OPERATION_STATUS_ITEM_TYPE_ID_NOT_FOUND };

    [UnmanagedCallersOnly]
    private static Marshaling_C_API_InventoryBalanceResult GetBalance(
        ModuleState state,
        Marshaling_C_API_InventoryItemHandle item
    ) => new() { status = Check(item.handle), balance = Call(state, self => self.BalanceOf(item.handle)) };

    [UnmanagedCallersOnly]
    private static Marshaling_C_API_InventoryCommitTransactionResult SetBalance(
        ModuleState state,
        Marshaling_C_API_InventoryItemHandle item,
        uint value,
        nint tracking
    ) => Transact(state, self => self.Commit(item.handle, value));

    /// <summary>
    /// Adding an int to a uint is done in long, so the sum cannot wrap before Commit checks it.
    /// </summary>
    [UnmanagedCallersOnly]
    private static Marshaling_C_API_InventoryCommitTransactionResult ChangeBalance(
        ModuleState state,
        Marshaling_C_API_InventoryItemHandle item,
        int value,
        nint tracking
    ) => Transact(state, self => self.Commit(item.handle, self.BalanceOf(item.handle) + value));
}
