using Pellum.Board;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>Refuses, before anything is built, a document that would break the build or give a level that cannot be played.</summary>
public sealed class LevelValidator
{
    private const int FewestColors = 2;
    private const int MostColors = (int)TileColors.Purple;

    /// <summary>
    /// Weights count relative to each other. One far above the others deals that colour alone, whose matches refill
    /// for ever, and one beyond a spawner's whole-number odds wraps round to none.
    /// </summary>
    private const float MostWeight = 10f;

    private readonly LevelOutput document;
    private readonly Lvl level;
    private readonly Dictionary<byte4, SwitcherTags> taken = [];

    private LevelValidator(LevelOutput document) => (this.document, level) = (document, document.Level);

    /// <exception cref="LevelFormatException">With the first defect found.</exception>
    public static void Check(LevelOutput document)
    {
        SwitcherJsonParser.CheckNothingIsNull(document);
        var validator = new LevelValidator(document);
        validator.CheckSettings();
        validator.CheckBoard();
        validator.CheckJelly();
        validator.CheckSpawners();
        validator.CheckControlledPieces();
        validator.CheckGoal();
    }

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
        Require(Enum.IsDefined(document.GetGameMode()), $"game mode {settings.GameModeName} does not exist");
        Require(settings.PieceWeights.Count <= MostColors, $"pieceWeights has more than {MostColors} weights");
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
        Require(taken.TryAdd(place, item.Tag), $"the {taken[place]} and the {item.Tag} at {tile} lie on one layer");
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
            Require(
                (int)colors[^1] <= settings.PieceWeights.Count,
                $"the spawner at {spawner} names {colors[^1]}, which has no weight"
            );
            Require(
                colors.Exists(color => settings.SpawnOdds(color) > 0),
                $"the spawner at {spawner} names only colours with odds 0"
            );
            CheckDisposals(spawner.X, colors.FindAll(color => settings.SpawnOdds(color) > 0));
        }
    }

    /// <summary>A column in which no colour survives refills for ever, and one in which a single colour does matches for ever.</summary>
    private void CheckDisposals(int column, List<TileColors> spawned)
    {
        int surviving = spawned.Except(DrainedColors(column)).Count();
        Require(
            surviving >= Math.Min(FewestColors, spawned.Count),
            $"the disposals of column {column} leave it fewer than {FewestColors} colours, so a turn might never end"
        );
    }

    private IEnumerable<TileColors> DrainedColors(int column) =>
        from tile in level.Board
        from item in tile.Tiles
        where tile.X == column && item.Tag == SwitcherTags.GarbageDisposal
        select TileColors.Red + item.Data[0];

    private void CheckControlledPieces()
    {
        foreach (var column in level.ControlledPieces)
        {
            foreach (var item in column.Tiles)
            {
                var isPiece = Enum.IsDefined(item.Tag) && (item.Tag.IsPiece || item.Tag.IsBooster);
                Require(isPiece, $"the controlled piece {item.Id} of column {column.X} is neither piece nor power-up");
                Require(item.Data.Count > 0, $"the controlled {item.Tag} of column {column.X} has no data");
            }
        }
    }

    private void CheckGoal()
    {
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
        Require(
            data.Count >= DropModeData.RequiredEntries,
            $"settings.data needs a goal, a most and a starting number of cookies"
        );
        Require(data.TrueForAll(value => value >= 0), $"settings.data has a negative number");

        var drop = new DropModeData(data);
        var placed = taken.Values.Count(tag => tag == SwitcherTags.CookieBlocker);
        var blocked = taken.Keys.Where(cell => cell.y < DropModeData.StartingRows && cell.z != (byte)GridLayers.Below);
        var free = DropModeData.StartingRows * BOARD_SIZE_X - blocked.DistinctBy(SwitcherUtil.GetIndex).Count();
        Require(
            drop.InitialSpawn - placed <= free,
            $"rows 0 to 5 have {free} free cells for {drop.InitialSpawn - placed} starting cookies"
        );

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
        return spawners.Exists(spawner => spawner.Colors().Any())
            && spawners.FindLast(spawner => spawner.AllowsIngredients is not null)?.AllowsIngredients == true;
    }
}
