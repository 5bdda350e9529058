/*
 * Joins board objects that span several cells, once the document's tiles have become views.
 * LinkAll gives large blockers a part on each further cell, tells jellies and retractable plates
 * which group or arm they belong to, then has the items store their records and show themselves.
 * Chains are numbered last, and can be numbered again through the static method. Results go into
 * the views' data objects, and the cells of new parts go into the board's EntityPositions.
 */
using Pellum.Board;

namespace Pellum.Level;

/// <summary>Makes one object of the cells that belong together: large blockers, chains, jelly groups and arms of plates.</summary>
public sealed class BlockerLinks(SwitcherLevel board, PooledViewFactory viewFactory)
{
    private const int NoGroup = -1;

    /// <summary>Links everything that the document has placed, then stores and shows the outcome.</summary>
    public void LinkAll(Lvl level)
    {
        SetupConnectBlockers();
        SetupFillingBlockers(level.Settings.FillableAmount);
        SetupMissileAbsorber();
        SetupJellyActors(level.Jelly);
        SetupRetractableLinks();
        // Runs after the steps above, so that records and visuals take in the indices and parts
        // that those steps set.
        foreach (var view in viewFactory.ActiveEntities)
        {
            (view as SwitcherItem)?.StoreRecord();
            (view as SwitcherItem)?.SetupVisual();
        }
        // Chains wait until the records are stored, because numbering rewrites one field of each
        // link's Record.
        LinkChainBlockers();
    }

    /// <summary>Numbers the chains: links and locks that touch are one.</summary>
    public static void LinkChainBlockers()
    {
        List<(SwitcherItem View, ChainBlockerData Data)> links =
        [
            .. BoardItems.WithData<ChainBlockerData>(SwitcherTags.ChainBlocker),
            .. BoardItems.WithData<ChainBlockerData>(SwitcherTags.ChainLock),
        ];
        links.ForEach(link => link.Data.BlockerIndex = NoGroup);

        var chains = 0;
        // The filter is evaluated as the loop moves on, so links numbered by an earlier recursion
        // are passed over. With A touching B and C apart, A and B get 0 and C gets 1; a list made
        // beforehand would start a second chain at B.
        foreach (var link in links.Where(link => link.Data.BlockerIndex == NoGroup))
            SetIndexRecursively(link, chains++);

        void SetIndexRecursively((SwitcherItem View, ChainBlockerData Data) link, int chain)
        {
            // Only the number is stored: a chain that is linked again in play keeps the hits that it has taken.
            link.Data.BlockerIndex = chain;
            link.View.Record = (new ChainBlocker(link.View.Record) with { BlockerIndex = chain }).Actor;
            foreach (
                var other in links.Where(other => SwitcherUtil.IsPositionsAdjacent(link.View.Cell, other.View.Cell))
            )
            {
                link.View.LinkTo(other.View);
                // Numbered neighbours are still linked above but not entered again, which ends the
                // recursion when links form a ring.
                if (other.Data.BlockerIndex == NoGroup)
                    SetIndexRecursively(other, chain);
            }
        }
    }

    private static void SetupJellyActors(List<JellyTile> groups)
    {
        foreach (var (view, jelly) in BoardItems.WithData<JellyBoostData>(SwitcherTags.JellyBoost))
        {
            // If several groups list the same cell, the last of them wins.
            var group = groups.FindLast(group =>
                group.Positions.Exists(cell => view.Cell == SwitcherUtil.Cell(cell.X, cell.Y))
            );
            // A jelly outside the groups gets number -1 and size 1, and its invalid spot keeps it
            // out of the icons that GameSetup makes.
            jelly.ValidSpot = group is not null;
            jelly.GroupType = group?.JellyGroup ?? NoGroup;
            jelly.StartSize = group?.Positions.Count ?? 1;
        }
    }

    private static void SetupRetractableLinks()
    {
        var plates = BoardItems
            .WithData<RetractablePlateData>(SwitcherTags.RetractablePlate)
            .ToDictionary(plate => plate.Data.Position, plate => plate.Data);
        foreach (var (index, (_, root)) in BoardItems.WithData<RetractableData>(SwitcherTags.Retractable).Index())
        {
            var step = root.GetByteDirection();
            var lengthwise = step.x == 0 ? 1 : 0;
            root.Index = index;
            // Walks outward from the root while the next cell holds a plate lying along the arm. A
            // cell without a plate yields null, which matches no direction and ends the walk. Each
            // plate's Distance is the root's count before it goes up.
            for (var cell = root.Position + step; plates.GetValueOrDefault(cell)?.Direction == lengthwise; cell += step)
            {
                (plates[cell].Index, plates[cell].Distance) = (index, root.Plates++);
                // A claimed plate leaves the lookup, so a later root cannot claim it too.
                plates.Remove(cell);
            }
        }
    }

    private void SetupConnectBlockers()
    {
        foreach (
            var (index, (view, leader)) in BoardItems
                .WithData<ConnectedBlockerData>(SwitcherTags.ConnectedBlocker)
                .Index()
        )
        {
            leader.BlockerIndex = index;
            AddParts(view, () => new ConnectedBlockerData { BlockerIndex = index });
        }
    }

    private void SetupFillingBlockers(List<int> fillAmount)
    {
        foreach (
            var (index, (view, leader)) in BoardItems.WithData<FillingBlockerData>(SwitcherTags.FillingBlocker).Index()
        )
        {
            leader.BlockerIndex = index;
            // Amounts are listed by colour from Red on, so a Red leader reads entry 0. Only the
            // leader gets the target; its parts share just the index.
            leader.TargetCollect = fillAmount[leader.Color - TileColors.Red];
            leader.LeaderBlocker = true;
            AddParts(view, () => new FillingBlockerData { BlockerIndex = index });
        }
    }

    private void SetupMissileAbsorber()
    {
        foreach (
            var (index, (view, leader)) in BoardItems
                .WithData<MissileAbsorberData>(SwitcherTags.MissileAbsorber)
                .Index()
        )
        {
            leader.BlockerIndex = index;
            AddParts(view, () => new MissileAbsorberData { BlockerIndex = index });
        }
    }

    /// <summary>
    /// The factory runs once per extra cell, so that each part has its own data object. Recording
    /// the position keeps a piece from being dealt there.
    /// </summary>
    private void AddParts(SwitcherItem leader, Func<SwitcherBaseData> newPart)
    {
        foreach (var step in TileKinds.ExtraCells(leader.Data))
        {
            var part = newPart();
            part.Position = leader.Data.Position + step;
            board.EntityPositions.Add(part.Position);
            viewFactory.Place(leader.BindingTag, part);
        }
    }
}
