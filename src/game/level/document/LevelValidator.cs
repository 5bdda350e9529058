/*
 * Walks a level document and throws a LevelFormatException at the first rule it breaks; a level
 * that passes returns nothing. Check is the way in: it rules out nulls, makes a validator for that
 * one document and runs the checks in a fixed order. The order matters: CheckBoard records in
 * taken which tag lies on which cell and layer, and the jelly and cookie checks read that record,
 * while the spawner check relies on weights and item data judged before it. That check also
 * searches the ways that falling pieces can go.
 */
using Pellum.Board;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>Refuses, before anything is built, a document that would break the build or give a level that cannot be played.</summary>
public sealed class LevelValidator
{
    private const int FewestColors = 2;
    /// <summary>
    /// The last colour's numeric value doubles as the largest number of weights, so a colour added
    /// after it has to move this limit.
    /// </summary>
    private const int MostColors = (int)TileColors.Purple;

    /// <summary>
    /// Weights count relative to each other. One far above the others deals that colour alone, whose matches refill
    /// for ever, and one beyond a spawner's whole-number odds wraps round to none.
    /// </summary>
    private const float MostWeight = 10f;

    private readonly LevelOutput document;
    private readonly Lvl level;
    /// <summary>
    /// Keyed by column, row and layer, so a cell may appear once per layer. CheckItem enters each
    /// item's own cell, CheckLargeItem the further cells that it covers.
    /// </summary>
    private readonly Dictionary<byte4, SwitcherTags> taken = [];

    private LevelValidator(LevelOutput document) => (this.document, level) = (document, document.Level);

    /// <exception cref="LevelFormatException">With the first defect found.</exception>
    public static void Check(LevelOutput document)
    {
        // The checks below follow lists and settings without asking for null, so this has to come
        // first, also for a document that did not come from the parser.
        SwitcherJsonParser.CheckNothingIsNull(document);
        var validator = new LevelValidator(document);
        validator.CheckSettings();
        validator.CheckBoard();
        validator.CheckJelly();
        validator.CheckSpawners();
        validator.CheckControlledPieces();
        validator.CheckGoal();
    }

    /// <summary>
    /// The values inside the defect text are evaluated even when the rule holds, so they must be
    /// valid to read in both cases. Only the formatting waits for a failure.
    /// </summary>
    private static void Require(bool holds, FormattableString defect)
    {
        if (!holds)
            throw new LevelFormatException(FormattableString.Invariant(defect));
    }

    private static bool IsOnBoard(Position cell) => SwitcherUtil.InsideBounds(cell.X, cell.Y);

    private void CheckSettings()
    {
        var settings = level.Settings;
        Require(settings.MovesLimit >= 1, $"movesLimit is {settings.MovesLimit}: a level needs a move");
        // An unknown name has already become UncoverMode, but parsing an enum also accepts a
        // number: "99" comes through as an undefined mode and is caught here.
        Require(Enum.IsDefined(document.GetGameMode()), $"game mode {settings.GameModeName} does not exist");
        Require(settings.PieceWeights.Count <= MostColors, $"pieceWeights has more than {MostColors} weights");
        // A weight that is not a number fails both comparisons, so the range refuses it too.
        foreach (var (index, weight) in settings.PieceWeights.Index())
            Require(
                weight is >= 0 and <= MostWeight,
                $"pieceWeights[{index}] is {weight}: a weight runs from 0 to {MostWeight}"
            );
        Require(
            settings.AllowedColors().Count >= FewestColors,
            $"pieceWeights allows fewer than {FewestColors} colours"
        );
    }

    /// <summary>
    /// Two passes over the items: the first judges all data and claims the items' own cells, so
    /// that the second can read the data and compare large items with everything placed, wherever
    /// it stands in the list.
    /// </summary>
    private void CheckBoard()
    {
        var items = level.Board.SelectMany(tile => tile.Tiles.Select(item => (tile, item))).ToList();
        foreach (var tile in level.Board)
            Require(IsOnBoard(tile), $"the cell {tile} is off the board");
        foreach (var (tile, item) in items)
            CheckItem(tile, item);
        foreach (var (tile, item) in items)
            CheckLargeItem(tile, item);
    }

    private void CheckItem(Tile tile, TileData item)
    {
        Require(TileKinds.Placeable.Any(kind => kind.Tag == item.Tag), $"tile id {item.Id} at {tile} cannot be placed");
        // Matches only when a second entry exists and is 0. Shorter data falls through to the
        // general check of the data below.
        Require(
            item is not { Tag: SwitcherTags.FortuneCookie, Data: [_, 0, ..] },
            $"the FortuneCookie at {tile} has no options"
        );

        var kind = TileKinds.Of(item.Tag);
        Require(
            kind.Accepts(item.Data),
            $"the {item.Tag} at {tile} cannot have the data [{string.Join(", ", item.Data)}]"
        );

        var place = new byte4(tile.X, tile.Y, kind.Layer);
        // TryAdd runs before the text is built, so taken[place] exists either way: it is the
        // earlier item on a clash and this item otherwise.
        Require(taken.TryAdd(place, item.Tag), $"the {taken[place]} and the {item.Tag} at {tile} lie on one layer");
        // The blocker's first data entry is an index into fillableAmount. An index outside the
        // list reads as 0 and is refused like an amount of 0.
        if (item.Tag == SwitcherTags.FillingBlocker)
            Require(
                level.Settings.FillableAmount.ElementAtOrDefault(item.Data[0]) > 0,
                $"the FillingBlocker at {tile} has no positive fillableAmount"
            );
    }

    private void CheckLargeItem(Tile tile, TileData item)
    {
        var data = TileKinds.Read(item.Tag, item.Data, tile.X, tile.Y);
        foreach (var cell in TileKinds.ExtraCells(data).Select(step => data.Position + step))
        {
            // The bounds come before the claim, so that no cell off the board enters taken.
            Require(SwitcherUtil.InsideBounds(cell), $"the {item.Tag} at {tile} reaches off the board");
            Require(
                taken.TryAdd(cell, item.Tag),
                $"the {item.Tag} at {tile} overlaps the {taken[cell]} at ({cell.x}, {cell.y})"
            );
        }
    }

    private void CheckJelly()
    {
        // A cell that two groups list belongs to the later one.
        Dictionary<byte4, int> owners = [];
        HashSet<int> numbers = [];
        foreach (var group in level.Jelly)
        {
            Require(numbers.Add(group.JellyGroup), $"jelly group {group.JellyGroup} is listed twice");
            foreach (var cell in group.Positions)
            {
                Require(IsOnBoard(cell), $"the cell {cell} of jelly group {group.JellyGroup} is off the board");
                var floor = SwitcherUtil.Cell(cell.X, cell.Y, GridLayers.Below);
                // Listed cells without a JellyBoost are passed over. If groups 1 and 2 both list
                // the same single jelly, group 2 ends up owning it and group 1 is refused below as
                // having none.
                if (taken.GetValueOrDefault(floor) == SwitcherTags.JellyBoost)
                    owners[floor] = group.JellyGroup;
            }
        }
        foreach (var number in numbers)
            Require(owners.ContainsValue(number), $"jelly group {number} has no jelly");
    }

    private void CheckSpawners()
    {
        var settings = level.Settings;
        foreach (var spawner in level.Spawners.Where(spawner => spawner.Colors().Any()))
        {
            var colors = spawner.Colors().ToList();
            Require(spawner.X is >= 0 and < BOARD_SIZE_X, $"the spawner at {spawner} is off the board");
            // Looking at the last colour alone is enough only while Colors() gives them in rising
            // order. This must precede SpawnOdds, which indexes pieceWeights by colour and would
            // run past its end.
            Require(
                (int)colors[^1] <= settings.PieceWeights.Count,
                $"the spawner at {spawner} names {colors[^1]}, which has no weight"
            );
            // Odds are ten times the weight, cut to a whole number: a weight of 0.08 may be dealt
            // onto the board, yet gives odds of 0 and never counts as spawned here.
            Require(
                colors.Exists(color => settings.SpawnOdds(color) > 0),
                $"the spawner at {spawner} names only colours with odds 0"
            );
            CheckDisposals(spawner.X, colors.FindAll(color => settings.SpawnOdds(color) > 0));
        }
    }

    /// <summary>
    /// A column whose pieces meet, on one of their ways, disposals that leave no colour, which refills for ever, or a
    /// single one, whose matches refill for ever. A piece that is stopped by something that does not move slides into
    /// the next column, so its ways are not only its own column; disposals on different ways do not add up.
    /// </summary>
    private void CheckDisposals(int column, List<TileColors> spawned)
    {
        foreach (var drained in DrainsAlongEachWay(column))
        {
            int surviving = spawned.Count(color => (drained & ColorBit(color)) == 0);
            // With red, blue and green spawned, disposals for red and blue on one way leave one
            // colour and are refused; on two separate ways each leaves two and passes. A spawner
            // of a single colour needs just that one to survive.
            Require(
                surviving >= Math.Min(FewestColors, spawned.Count),
                $"the disposals that the pieces of column {column} can reach leave them fewer than {FewestColors} colours, so a turn might never end"
            );
        }
    }

    /// <summary>
    /// Red gives 1, the next colour 2, the one after 4, so a set of colours fits in one int and
    /// joins with a bitwise or.
    /// </summary>
    private static int ColorBit(TileColors color) => 1 << (color - TileColors.Red);

    /// <summary>
    /// The colours that the disposals on each way of a column's pieces take. A way goes straight on, over voids, and
    /// where something stops it, one column aside and one row on into a cell that its own column cannot fill: one below
    /// something that does not move, or in a column that no spawner feeds.
    /// </summary>
    private HashSet<int> DrainsAlongEachWay(int column)
    {
        var voids = CellsWhere(item => item.Tag == SwitcherTags.Void);
        var still = StillCells();
        var fed = level.Spawners.Where(spawner => spawner.Colors().Any()).Select(spawner => spawner.X).ToHashSet();
        Dictionary<(int X, int Y), int> drains = [];
        foreach (var tile in level.Board)
        {
            foreach (var item in tile.Tiles.Where(item => item.Tag == SwitcherTags.GarbageDisposal))
                drains[(tile.X, tile.Y)] = ColorBit(TileColors.Red + item.Data[0]);
        }

        // A state is a cell together with the colours lost on the way there, so a cell is searched
        // again when it is reached with another set. Each step goes to a higher row, so the search
        // ends.
        HashSet<((int X, int Y) Cell, int Drained)> seen = [];
        Queue<((int X, int Y) Cell, int Drained)> ahead = [];
        // Row -1 stands above the board, so the first cell is the topmost one that is not void. A
        // column of voids alone yields no ways and passes.
        Reach(NextOnTheWay(column, -1), 0);
        while (ahead.TryDequeue(out var step))
        {
            var ((x, y), drained) = step;
            var next = NextOnTheWay(x, y);
            Reach(next, drained);
            if (next is null)
                continue;
            // Both diagonals are tried whether or not the cell straight ahead is blocked, so a
            // stop at any point of the way is covered.
            foreach (var aside in (ReadOnlySpan<(int X, int Y)>)[(x - 1, y + 1), (x + 1, y + 1)])
            {
                if (SwitcherUtil.InsideBounds(aside.X, aside.Y) && !voids.Contains(aside) && IsCutOff(aside))
                    Reach(aside, drained);
            }
        }
        // Sets from unfinished ways are returned too. They do no harm, since a way only gains
        // colours as it goes on.
        return [.. seen.Select(step => step.Drained)];

        // In a fed column, something still in row 2 cuts off rows 3 and beyond, but not row 2
        // itself.
        bool IsCutOff((int X, int Y) cell) =>
            !fed.Contains(cell.X) || Enumerable.Range(0, cell.Y).Any(row => still.Contains((cell.X, row)));

        (int X, int Y)? NextOnTheWay(int x, int y)
        {
            for (y++; SwitcherUtil.InsideBounds(x, y); y++)
            {
                if (!voids.Contains((x, y)))
                    return (x, y);
            }
            return null;
        }

        void Reach((int X, int Y)? cell, int drained)
        {
            if (cell is not { } found)
                return;
            var step = (found, drained | drains.GetValueOrDefault(found));
            if (seen.Add(step))
                ahead.Enqueue(step);
        }
    }

    /// <summary>The cells where the level places something that does not move, or a cover that holds what is under it.</summary>
    private HashSet<(int X, int Y)> StillCells()
    {
        HashSet<(int X, int Y)> still = [];
        foreach (var tile in level.Board)
        {
            foreach (var item in tile.Tiles.Where(item => !item.Tag.IsPiece && !item.Tag.IsBooster))
            {
                var data = TileKinds.Read(item.Tag, item.Data, tile.X, tile.Y);
                // Voids are left out because pieces pass over them, and layers below zero because
                // they do not stop a piece.
                if (data.Movable || item.Tag == SwitcherTags.Void || TileKinds.Of(item.Tag).Layer < 0)
                    continue;
                foreach (
                    var cell in TileKinds.ExtraCells(data).Select(step => data.Position + step).Append(data.Position)
                )
                    still.Add((cell.x, cell.y));
            }
        }
        return still;
    }

    private HashSet<(int X, int Y)> CellsWhere(Predicate<TileData> holds) =>
        [.. level.Board.Where(tile => tile.Tiles.Exists(holds)).Select(tile => (tile.X, tile.Y))];

    private void CheckControlledPieces()
    {
        foreach (var column in level.ControlledPieces)
        {
            foreach (var item in column.Tiles)
            {
                // The tag must be a defined one before it is asked what kind it is.
                var isPiece = Enum.IsDefined(item.Tag) && (item.Tag.IsPiece || item.Tag.IsBooster);
                Require(isPiece, $"the controlled piece {item.Id} of column {column.X} is neither piece nor power-up");
                Require(item.Data.Count > 0, $"the controlled {item.Tag} of column {column.X} has no data");
            }
        }
    }

    private void CheckGoal()
    {
        // Comes before the goal, so that missing cookie data is reported as such and not as a goal
        // of 0.
        if (document.GetGameMode() == GameMode.BringUpMode)
            CheckCookies();
        Require(
            document.GetGameModeObjectives() >= 1,
            $"the goal is {document.GetGameModeObjectives()}: any move would win"
        );
    }

    private void CheckCookies()
    {
        var data = level.Settings.Data;
        // DropModeData reads the first three entries by index, so this guards its constructor.
        Require(
            data.Count >= DropModeData.RequiredEntries,
            $"settings.data needs a goal, a most and a starting number of cookies"
        );
        Require(data.TrueForAll(value => value >= 0), $"settings.data has a negative number");

        var drop = new DropModeData(data);
        var placed = taken.Values.Count(tag => tag == SwitcherTags.CookieBlocker);
        var blocked = taken.Keys.Where(cell => cell.y < DropModeData.StartingRows && cell.z != (byte)GridLayers.Below);
        // A cell occupied on several layers is subtracted once.
        var free = DropModeData.StartingRows * BOARD_SIZE_X - blocked.DistinctBy(SwitcherUtil.GetIndex).Count();
        // With 3 starting cookies and 5 placed, the difference is -2, and the rule holds even on a
        // full board.
        Require(
            drop.InitialSpawn - placed <= free,
            $"rows 0 to 5 have {free} free cells for {drop.InitialSpawn - placed} starting cookies"
        );

        // With 5 to start, 3 allowed and 6 placed, this is 6 - (5 - 3) = 4; with 2 placed it is 5.
        var starting = drop.StartingCookies(placed);
        var comeLater =
            drop is { MaxAllowed: > 0, SpawnRateCap: > 0 } && Enumerable.Range(0, BOARD_SIZE_X).Any(ReleasesCookies);
        Require(
            comeLater || starting >= drop.WinAmount,
            $"no column releases cookies, and the level starts with {starting} of the {drop.WinAmount} it needs"
        );
    }

    private bool ReleasesCookies(int column)
    {
        var spawners = level.Spawners.FindAll(spawner => spawner.X == column);
        // The colours and the permission may come from different spawners of the column. The last
        // one that states a permission decides, and if none does, the column releases no cookies.
        return spawners.Exists(spawner => spawner.Colors().Any())
            && spawners.FindLast(spawner => spawner.AllowsIngredients is not null)?.AllowsIngredients == true;
    }
}
