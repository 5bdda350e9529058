namespace Pellum.MetaGame;

/// <summary>Lets one item at a time load onto the truck. Of the requests made meanwhile, only the newest is carried out.</summary>
internal sealed class ItemLoadQueue(Func<PellumItemType, TruckLoadContext, Task> load)
{
    private const float PollSeconds = 0.025f;

    private bool loading;
    private (PellumItemType Item, TruckLoadContext Context)? queued;

    public bool IsBusy => loading || queued is not null;

    /// <summary>A request that only replaces a waiting one completes at once.</summary>
    public async Task Load(PellumItemType item, TruckLoadContext context)
    {
        if (IsBusy)
        {
            var hasWaiter = queued is not null;
            queued = (item, context);
            if (hasWaiter)
                return;

            while (loading)
                await Tasks.Delay(PollSeconds);
            (item, context) = queued.Value;
            queued = null;
        }

        loading = true;
        try
        {
            await load(item, context);
        }
        finally
        {
            loading = false;
        }
    }
}
