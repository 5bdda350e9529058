/*
 * Turns a seed into a level document that passes LevelValidator. Make draws everything from one
 * dice and builds anew until a level is accepted, so the order of the draws is part of what a seed
 * means: an added or moved draw changes the levels that follow from it. Build sets the settings
 * first, then cuts the shape, adds spawners and goals, and scatters the extras last. All placing
 * goes through TryPlace, which uses the shared set of taken places to keep items from overlapping.
 */
using Pellum.Board;
using Pellum.Level;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Bench;

/// <summary>Makes levels that no designer would: any shape, any colours, any mode, and all kinds piled on each other.</summary>
internal sealed class RandomLevel
{
    private const int Moves = 25;
    /// <summary>
    /// Purple's numeric value serves as the number of colours, and sizes both the weights and the
    /// fillable amounts.
    /// </summary>
    private const int ColorCount = (int)TileColors.Purple;

    /// <summary>
    /// The four tags left out are placed elsewhere: voids by CutShape, the other three by AddGoals,
    /// and only in the mode that calls for them.
    /// </summary>
    private static readonly SwitcherTags[] Extras =
    [
        .. TileKinds
            .Placeable.Select(kind => kind.Tag)
            .Where(tag => !tag.IsPiece)
            .Except([
                SwitcherTags.Void,
                SwitcherTags.OctopusBlocker,
                SwitcherTags.CookieBlocker,
                SwitcherTags.JellyBoost,
            ]),
    ];

    private readonly Random dice;
    private readonly Lvl level = new();
    /// <summary>
    /// Places include the layer, so one cell can hold items on different layers. Nothing is ever
    /// taken out.
    /// </summary>
    private readonly HashSet<byte4> taken = [];

    private RandomLevel(Random dice) => this.dice = dice;

    public static LevelOutput Make(uint seed)
    {
        var dice = Dice.Of(seed);
        while (true)
        {
            // A rejected level leaves its items and taken places behind, so each try needs a new
            // instance. The dice carries on from where it was, or the same level would come up
            // again.
            var document = new LevelOutput { Level = new RandomLevel(dice).Build() };
            try
            {
                LevelValidator.Check(document);
                return document;
            }
            catch (LevelFormatException)
            {
                // Now and then every goal falls on a void, or one column gets too many disposals.
            }
        }
    }

    private Lvl Build()
    {
        var mode = dice.GetItems(Enum.GetValues<GameMode>(), 1)[0];
        level.Settings = new()
        {
            GameModeName = $"{mode}",
            MovesLimit = Moves,
            PieceWeights = Weights(),
            FillableAmount = [.. Enumerable.Range(0, ColorCount).Select(_ => dice.Next(1, 15))],
        };
        CutShape();
        AddSpawners();
        AddGoals(mode);
        // The draw can repeat a tag, which is then scattered again. Goals were placed before, so
        // extras get only the places that are left.
        foreach (var tag in dice.GetItems(Extras, dice.Next(1, 12)))
            Scatter(tag, dice.Next(1, 9));
        return level;
    }

    /// <summary>Three colours cascade for so long that they would take up most of a soak, so they come up seldom, and evenly.</summary>
    private List<float> Weights()
    {
        int colors = dice.Next(12) == 0 ? 3 : dice.Next(4, ColorCount + 1);
        // Colours in play weigh 0.5, 0.75 or 1, or all 1 when there are three; the rest weigh 0.
        // The shuffle at the end lets the zeros fall on any colour, not just the last ones.
        return
        [
            .. Enumerable
                .Range(0, ColorCount)
                .Select(i =>
                    i >= colors ? 0
                    : colors == 3 ? 1
                    : dice.Next(2, 5) / 4f
                )
                .OrderBy(_ => dice.Next()),
        ];
    }

    private void CutShape()
    {
        var (left, right, first, last) = (dice.Next(2), dice.Next(2), dice.Next(3), dice.Next(3));
        // Gives 0, 8 or 16 holes in a hundred cells, on top of the trimmed edges.
        int holesInHundred = dice.Next(3) * 8;
        foreach (int index in CellSet.All)
        {
            var cell = SwitcherUtil.GetByte4FromIndex(index);
            bool isOutside =
                cell.x < left || cell.x >= BOARD_SIZE_X - right || cell.y < first || cell.y >= BOARD_SIZE_Y - last;
            if (!isOutside && dice.Next(100) >= holesInHundred)
                continue;

            TryPlace(SwitcherTags.Void, [0], cell);
            // A void claims these two layers as well, so that nothing placed later on either can
            // land in the hole.
            taken.UnionWith([cell.OnLayer(GridLayers.Top), cell.OnLayer(GridLayers.Below)]);
        }
    }

    private void AddSpawners()
    {
        // One bit for each allowed colour, counted from Red: Red and the colour two after it give
        // 1 + 4 = 5. This reads the settings, so they must be set by now.
        int colors = level.Settings.AllowedColors().Sum(color => 1 << color - TileColors.Red);
        for (int x = 0; x < BOARD_SIZE_X; x++)
        {
            // The middle column always gets a spawner, so no level is without one; the others get
            // theirs nine times in ten.
            if (x == BOARD_SIZE_X / 2 || dice.Next(10) > 0)
                level.Spawners.Add(new() { X = x, Data = [colors, 0, 1] });
        }
    }

    private void AddGoals(GameMode mode)
    {
        if (mode == GameMode.ReleaseMode)
            Scatter(SwitcherTags.OctopusBlocker, dice.Next(4, 12));
        else if (mode == GameMode.BringUpMode)
            level.Settings.Data = [dice.Next(3, 12), dice.Next(1, 6), 0, dice.Next(1, 3), dice.Next(2)];

        if (mode == GameMode.BringUpMode)
            Scatter(SwitcherTags.CookieBlocker, dice.Next(4));
        for (int group = 0; mode == GameMode.UncoverMode && group < 6; group++)
        {
            var cells = Scatter(SwitcherTags.JellyBoost, dice.Next(1, 8));
            // A group that found no room is left out and its number is skipped, so the numbers can
            // have gaps.
            if (cells.Count > 0)
                level.Jelly.Add(new() { JellyGroup = group, Positions = cells });
        }
    }

    /// <summary>Places items along a random walk that now and then jumps, so that they both touch and stand alone.</summary>
    private List<Position> Scatter(SwitcherTags tag, int attempts)
    {
        List<Position> placed = [];
        var keys = TileKinds.Of(tag).Keys;
        var cell = byte4.invalid;
        for (int i = 0; i < attempts; i++)
        {
            cell += DirectionBlastSystem.GetDirection(dice.Next(1, 5));
            if (!SwitcherUtil.InsideBounds(cell) || dice.Next(2) == 0)
                cell = SwitcherUtil.GetByte4FromIndex(dice.Next(CELL_COUNT));

            int[] data = keys[dice.Next(keys.Count)];
            // A refused place uses up the attempt, so the list may be shorter than asked for, or
            // empty.
            if (!TryPlace(tag, data, cell))
                continue;

            placed.Add(new() { X = cell.x, Y = cell.y });
            if (tag == SwitcherTags.Retractable)
                AddArm(cell, direction: data[0]);
        }
        return placed;
    }

    private void AddArm(byte4 cell, int direction)
    {
        var step = new RetractableData { Direction = direction }.GetByteDirection();
        // The cell moves on before each plate is placed, so the first of up to three lies next to
        // the item. A refused plate does not stop those after it.
        for (int plates = dice.Next(4); plates > 0; plates--)
            TryPlace(SwitcherTags.RetractablePlate, [step.x == 0 ? 1 : 0], cell += step);
    }

    private bool TryPlace(SwitcherTags tag, int[] data, byte4 cell)
    {
        var item = TileKinds.Read(tag, data, cell.x, cell.y);
        // The whole footprint is checked before any of it is claimed, so a refusal changes
        // nothing.
        byte4[] places = [item.Position, .. TileKinds.ExtraCells(item).Select(step => item.Position + step)];
        if (!places.All(SwitcherUtil.InsideBounds) || taken.Overlaps(places))
            return false;

        taken.UnionWith(places);
        level.Board.Add(
            new()
            {
                X = cell.x,
                Y = cell.y,
                Tiles = [new() { Id = (int)tag, Data = [.. data] }],
            }
        );
        return true;
    }
}
