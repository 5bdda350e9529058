namespace Pellum.Board;

/// <summary>Turns the board into the colour per cell that the match finder works on, and acts on whole boards at once.</summary>
public static partial class SwitcherFieldExtension
{
    /// <summary>Fills a layer with the floor elements at a tick.</summary>
    public static void FetchBelowGrid(EventScheduler scheduler, int tick, Span<ActorId> switcherBelow)
    {
        switcherBelow.Clear();
        SwitcherQuery.FetchBottomLayer(scheduler, tick, switcherBelow);
    }

    /// <summary>Writes the colour of every piece that can match, and the invalid colour everywhere else.</summary>
    public static void FormatForMatchingField(
        EventScheduler scheduler,
        ReadOnlySpan<ActorId> switcher,
        ReadOnlySpan<ActorId> switcherTop,
        Span<TileColors> switcherGridColor
    )
    {
        for (int i = 0; i < CELL_COUNT; i++)
            switcherGridColor[i] = MatchColor(scheduler, switcher[i], switcherTop[i]);
    }

    /// <summary>Reads the colours, the covers and the floor of the whole board at a tick.</summary>
    public static void GetSwitcherField(
        EventScheduler scheduler,
        int tick,
        Span<TileColors> switcherGrid,
        Span<ActorId> switcherTop,
        Span<ActorId> switcherBelow
    )
    {
        for (int i = 0; i < CELL_COUNT; i++)
        {
            var cell = SwitcherUtil.GetByte4FromIndex(i);
            switcherTop[i] = scheduler.Occupant(cell.OnLayer(GridLayers.Top), tick);
            switcherBelow[i] = scheduler.Occupant(cell.OnLayer(GridLayers.Below), tick);
            switcherGrid[i] = MatchColor(scheduler, scheduler.IfAlive(scheduler.Occupant(cell, tick)), switcherTop[i]);
        }
    }

    private static TileColors MatchColor(EventScheduler scheduler, ActorId occupant, ActorId cover)
    {
        bool hidden =
            scheduler.TagOf(cover) is SwitcherTags.IceBlocker or SwitcherTags.ChainLock or SwitcherTags.Waffle;
        var tag = scheduler.TagOf(occupant);
        return tag.IsPiece && !hidden ? tag.ConvertTagToColor() : TileColors.Invalid;
    }
}
