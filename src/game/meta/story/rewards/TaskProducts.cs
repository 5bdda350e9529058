using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Delivers nothing: a task's cost is only looked up in the catalogue, and paid when the task is completed.</summary>
public sealed class TaskCostProductDeliverer : IProductDeliverer
{
    public IReadOnlyList<ItemAmount> Deliver(IEnumerable<ItemAmount> deliverables, ItemTransactionContext? context) =>
        [];
}

/// <summary>Puts a task's reward straight into the inventory, untracked.</summary>
public sealed class TaskRewardProductDeliverer(IInventoryUpdater updater) : ProductDeliverer
{
    protected override ItemAmount DeliverOne(ItemAmount deliverable, ItemTransactionContext? context)
    {
        updater.ApplyDelta(new(deliverable.ItemType, deliverable.Amount, 0));
        return deliverable;
    }
}

/// <summary>Accepts any list: the story, not the code, says which costs there must be.</summary>
public sealed class TaskCostProductValidator : IProductValidator
{
    public bool ValidateProducts(IReadOnlyList<ResolvedProduct> products, List<string> errors) => true;
}

/// <summary>Accepts any list: the story, not the code, says which rewards there must be.</summary>
public sealed class TaskRewardProductValidator : IProductValidator
{
    public bool ValidateProducts(IReadOnlyList<ResolvedProduct> products, List<string> errors) => true;
}
