/*
 * Tests the frame drawn round a board's playable cells, both as a generated mesh and as scene
 * objects placed on cell edges. For the mesh, Framed punches holes in a board and runs the
 * generator, Quads turns the triangles back into rectangles, and the tests compare these with
 * DistanceToPlayable, which works out the answer from the cells alone. The scene-object tests use
 * SwitcherBorderHandler, where neighbouring tiles hold the same edge object. After borders are
 * cleared, the host is stepped before the pieces are checked for being gone.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Level;
using static Pellum.Board.BoardSize;
using static Pellum.Level.SwitcherBorderUtil;

namespace Pellum.Game.Tests;

using Board = Pellum.Level.Board;

public sealed class BorderTests
{
    /// <summary>
    /// Width of the frame in cells, given to the generator and used again as the limit in
    /// NearPlayable, so the two must stay equal. At one half, the four corner pieces inside a
    /// one-cell hole meet and fill it.
    /// </summary>
    private const float T = 0.5f;

    /// <summary>Shapes of board, by their unplayable cells.</summary>
    public static TheoryData<string, (int, int)[]> Shapes =>
        new()
        {
            { "open", [] },
            { "a hole", [(4, 4)] },
            { "cells touching at a corner, both ways", [(5, 4), (4, 5), (2, 2), (3, 3)] },
            {
                "a level's outline",
                [
                    (0, 0),
                    (1, 0),
                    (7, 0),
                    (8, 0),
                    (0, 1),
                    (8, 1),
                    (0, 10),
                    (8, 10),
                    (4, 9),
                    (4, 10),
                    (3, 5),
                    (4, 5),
                    (5, 5),
                    (4, 6),
                ]
            },
            { "a cell alone", [.. AllCells().Where(cell => cell != (4, 5))] },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheFrameIsOneBandOfItsWidthAroundThePlayableCellsWithNoGapOrOverlap(string shape, (int, int)[] holes)
    {
        // The shape's name serves only the failure message here; the holes decide the geometry.
        var (board, mesh) = Framed(holes);
        var quads = Quads(mesh);

        // Samples lie an eighth of a cell apart, starting a sixteenth off the grid, so none falls
        // on a piece's edge at a whole or half coordinate. Starting 1.5 cells outside the board
        // also proves that nothing is drawn beyond the frame's width.
        for (var x = -1.5f + 1 / 16f; x < BOARD_SIZE_X + 1.5f; x += 1 / 8f)
        {
            for (var y = -1.5f + 1 / 16f; y < BOARD_SIZE_Y + 1.5f; y += 1 / 8f)
            {
                // A point belongs to the frame when its own cell is unplayable but a playable one
                // is nearer than T. On the open board (-0.4, 3.2) qualifies, while (-0.6, 3.2) is
                // too far out and (0.4, 3.2) is inside a playable cell.
                var expected =
                    !IsPlayable(board, (int)MathF.Floor(x), (int)MathF.Floor(y)) && NearPlayable(board, x, y);
                // Strict comparisons mean that a piece with no length covers nothing. A count of 0
                // where 1 is expected is a gap, and 2 is an overlap.
                var covering = quads.Count(quad =>
                    quad.Min.X < x && x < quad.Max.X && quad.Min.Y < y && y < quad.Max.Y
                );
                Assert.True(covering == (expected ? 1 : 0), $"{shape}: ({x}, {y}) lies under {covering} pieces");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachPieceShowsOneBandOfTheStripWithTheRimTowardsTheBoard(string shape, (int, int)[] holes)
    {
        var (board, mesh) = Framed(holes);
        foreach (var quad in Quads(mesh))
        {
            // The smallest V of the four corners names the band of the strip that the piece is cut
            // from, as the other V lies one SectionSize higher.
            var band = quad.Uv.Min(uv => uv.Y);
            Assert.Contains(
                band,
                new[] { BorderGenerator.InCurveOffset, BorderGenerator.SideOffset, BorderGenerator.OutCurveOffset }
            );
            Assert.All(quad.Uv, uv => Assert.True(uv.Y == band || uv.Y == band + BorderGenerator.SectionSize, shape));
            for (var k = 0; k < 4; k++)
            {
                var (at, uv) = (quad.Corners[k], quad.Uv[k]);
                // On a side piece U tells how far out a corner lies: U of 1 touches the playable
                // cells, at distance 0, and the other end is T away. A curve has just one corner
                // to check, the one at U of 1 and the band's lower V, which must sit on a whole
                // grid point where cells meet.
                if (band == BorderGenerator.SideOffset)
                    Assert.Equal(uv.X == 1 ? 0 : T, DistanceToPlayable(board, at), 3);
                else if (uv == new Vector2(1, band))
                    Assert.Equal(new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), at);
            }
        }
    }

    [Theory]
    [InlineData("open", 480, 4, 0)]
    [InlineData("a hole", 480 + 48, 4, 4)]
    [InlineData("cells touching at a corner, both ways", 480 + 4 * 4 * 6 + 2 * 8 * 6, 4, 2 * 8)]
    public void TheFrameHasAPieceForEachSideAndCorner(string shape, int indices, int outer, int inner)
    {
        // Looks the cells up by name in Shapes, so the names in the inline data must match the
        // keys there exactly.
        var (_, mesh) = Framed(Shapes.Single(row => (string)row[0] == shape)[1] as (int, int)[] ?? []);
        var bands = Quads(mesh).ToLookup(quad => quad.Uv.Min(uv => uv.Y));

        Assert.Equal(
            (indices, outer, inner),
            (
                mesh.Triangles.Count,
                bands[BorderGenerator.OutCurveOffset].Count(),
                bands[BorderGenerator.InCurveOffset].Count()
            )
        );
    }

    [Fact]
    public void CornerMasksReadTheFourCellsAroundAPointWithNothingOutsideTheBoard()
    {
        var board = new Board(BOARD_SIZE_X, BOARD_SIZE_Y, true);
        const int W = BOARD_SIZE_X,
            H = BOARD_SIZE_Y;
        // Bits, read from these cases: 1 is the cell below and left of the point, 2 below and
        // right, 4 above and right, 8 above and left. At (0, 5) the two cells on the left are off
        // the board, which leaves 2 + 4 = 6.
        Assert.Equal(
            [4, 8, 1, 2, 6, 15],
            new[]
            {
                board.CornerMask(0, 0),
                board.CornerMask(W, 0),
                board.CornerMask(W, H),
                board.CornerMask(0, H),
                board.CornerMask(0, 5),
                board.CornerMask(3, 3),
            }
        );

        board[4, 4] = false;
        // The hole at (4, 4) clears a different bit at each of its four corners: 15 - 4 = 11, 15 -
        // 8 = 7, 15 - 1 = 14 and 15 - 2 = 13.
        Assert.Equal(
            [11, 7, 14, 13],
            new[] { board.CornerMask(4, 4), board.CornerMask(5, 4), board.CornerMask(5, 5), board.CornerMask(4, 5) }
        );

        board.Reset(false);
        var mesh = new BorderMesh();
        new BorderGenerator(board, T, 1).Generate(mesh);
        // With no playable cell there are still 1392 vertices but no triangles, so drawn pieces
        // have to be counted from the triangles, as Quads does.
        Assert.Equal((1392, 0), (mesh.Vertices.Count, mesh.Triangles.Count));
    }

    [Fact]
    public void TheLevelFramesItsVoidsAndFramesAgainWhenOneOpens()
    {
        using var level = new HeadlessLevel();
        var rows = string.Join('\n', Enumerable.Repeat("......... .........", BOARD_SIZE_Y - 1));
        // The # in the top row is the one void. It adds 2 * 12 indices, a net four pieces, to the
        // 480 of a full board.
        level.Start(TestLevels.Drawn($"1...#.... .........\n{rows}"), 1);
        var board = level.Core.Board;
        var hole = Assert.Single(board.Voids);
        Assert.Equal((false, 480 + 2 * 12), (board.Board[hole.x, hole.y], board.BorderMesh!.Triangles.Count));

        // Updating the border at a void makes that cell playable and rebuilds the mesh, which
        // brings the count back to 480.
        board.UpdateBorder(hole.x, hole.y);
        Assert.Equal((true, 480), (board.Board[hole.x, hole.y], board.BorderMesh!.Triangles.Count));

        // Kept from before the teardown, so that the same component can be seen to go off and come
        // on again with the next level.
        var frame = Scenes.FindOfType<BoardBorder>()!;
        board.FullBackground.RebuildTile(new Template("Piece", _ => { }), board.Transform, 4, 5);
        // The list holds the objects themselves, because the teardown sets the edges' Border to
        // null and they could not be reached afterwards.
        var pieces = board.FullBackground.Tiles[4, 5].Borders.Select(edge => edge.Border!).ToList();
        board.Teardown();
        level.Host.Step();
        Assert.False(frame.Enabled);
        Assert.All(pieces, piece => Assert.False(piece.IsAlive()));
        Assert.All(board.FullBackground.Tiles[4, 5].Borders, edge => Assert.Null(edge.Border));

        level.Start(TestLevels.Drawn($"1........ .........\n{rows}"), 1);
        Assert.True(frame.Enabled);
        Assert.Equal(480, board.BorderMesh!.Triangles.Count);
    }

    [Fact]
    public void NeighbouringCellsShareTheEdgeBetweenThem()
    {
        var handler = new SwitcherBorderHandler();
        for (var x = 0; x < BOARD_SIZE_X; x++)
        {
            for (var y = 0; y < BOARD_SIZE_Y; y++)
            {
                var edges = handler.Tiles[x, y].Borders;
                Assert.Equal(4, edges.Distinct().Count());
                // Index 0 is the edge towards x + 1 and 1 the one towards x - 1; 2 faces y + 1 and
                // 3 faces y - 1. Sharing the object lets a piece placed from one cell be found
                // from its neighbour.
                if (x + 1 < BOARD_SIZE_X)
                    Assert.Same(edges[0], handler.Tiles[x + 1, y].Borders[1]);
                if (y + 1 < BOARD_SIZE_Y)
                    Assert.Same(edges[2], handler.Tiles[x, y + 1].Borders[3]);
            }
        }
        var all = handler.Tiles.Cast<SwitcherBorderHandler.Tile>().SelectMany(tile => tile.Borders).Distinct();
        // Four edges a cell, less one for each pair of neighbours that share one: for 9 by 11
        // cells, 396 - 88 - 90 = 218.
        Assert.Equal(
            4 * BOARD_SIZE_X * BOARD_SIZE_Y - (BOARD_SIZE_X - 1) * BOARD_SIZE_Y - BOARD_SIZE_X * (BOARD_SIZE_Y - 1),
            all.Count()
        );
    }

    [Fact]
    public void PiecesGoRoundTheBoardAndComeOffAgain()
    {
        using var host = new HeadlessHost();
        var (handler, parent) = (new SwitcherBorderHandler(), new SceneObject("Frame").Transform);
        var piece = new Template("Piece", _ => { });
        List<SceneObject> placed = [];

        SetupBorder([], parent, piece, null, null, placed, handler);

        // One piece for each cell side on the rim, so 2 * (9 + 11) = 40, and none diagonally
        // outside a corner.
        Assert.Equal(2 * (BOARD_SIZE_X + BOARD_SIZE_Y), placed.Count);
        // Goes through the tiles to show that each placed piece is also stored on an edge, which
        // is how ClearBorders can reach it later.
        var stored = handler
            .Tiles.Cast<SwitcherBorderHandler.Tile>()
            .SelectMany(tile => tile.Borders)
            .Select(edge => edge.Border)
            .OfType<SceneObject>()
            .Distinct();
        Assert.Equal(placed.ToHashSet(), stored.ToHashSet());
        Assert.DoesNotContain(
            placed,
            each =>
                MathF.Abs(each.Transform.LocalPosition.X - 4) > 4 && MathF.Abs(each.Transform.LocalPosition.Y - 5) > 5
        );
        // A cell just off the left side has no tile, so the correction moves x from -1 to 0 and
        // leaves the option and y as they were.
        var (option, x, y) = (BorderOptions.Right, -1, 3);
        SwitcherBorderHandler.InputTransformCorrection(ref option, ref x, ref y);
        Assert.Equal((BorderOptions.Right, 0, 3), (option, x, y));

        handler.ClearBorders();
        host.Step();
        Assert.All(placed, each => Assert.False(each.IsAlive()));

        // RebuildTile works as a toggle here: on a tile with bare edges it puts up four pieces,
        // and a second call takes them down and empties the edges.
        handler.RebuildTile(piece, parent, 4, 5);
        var built = handler.Tiles[4, 5].Borders.Select(edge => edge.Border).ToList();
        Assert.All(built, each => Assert.NotNull(each));
        // The indices are put in order of rotation: left 0, down 90, right 180, up 270 degrees.
        Assert.Equal(
            [0f, 90, 180, 270],
            new[] { 1, 3, 0, 2 }.Select(k => MathF.Round(built[k]!.Transform.LocalEulerAngles.Z))
        );
        handler.RebuildTile(piece, parent, 4, 5);
        host.Step();
        Assert.All(handler.Tiles[4, 5].Borders, edge => Assert.Null(edge.Border));
        Assert.All(built, each => Assert.False(each!.IsAlive()));
    }

    private static (Board Board, BorderMesh Mesh) Framed((int X, int Y)[] holes)
    {
        var board = new Board(BOARD_SIZE_X, BOARD_SIZE_Y, true);
        foreach (var (x, y) in holes)
            board[x, y] = false;
        // The generator is made after the holes are punched. Vertices are later compared directly
        // with cell coordinates, so the mesh has to come out at one unit a cell.
        var (generator, mesh) = (new BorderGenerator(board, T, 1), new BorderMesh());
        generator.Reset();
        generator.Generate(mesh);
        return (board, mesh);
    }

    private static IEnumerable<(int, int)> AllCells() =>
        Enumerable.Range(0, BOARD_SIZE_X).SelectMany(x => Enumerable.Range(0, BOARD_SIZE_Y).Select(y => (x, y)));

    private sealed record Quad(Vector2[] Corners, Vector2[] Uv)
    {
        /// <summary>
        /// Component-wise over the corners, so it does not matter which corner the generator writes
        /// first.
        /// </summary>
        public Vector2 Min => Corners.Aggregate(Vector2.Min);

        public Vector2 Max => Corners.Aggregate(Vector2.Max);
    }

    /// <summary>The drawn pieces: every two triangles make a quad of four vertices in a row, its corners in turn.</summary>
    private static List<Quad> Quads(BorderMesh mesh)
    {
        List<Quad> quads = [];
        for (var k = 0; k < mesh.Triangles.Count; k += 6)
        {
            var q = mesh.Triangles[k];
            // Both triangles share the diagonal from q to q + 2. For q = 8 the indices are 8, 10,
            // 9 and 8, 11, 10; any other order would break the reading of four consecutive
            // vertices as one piece.
            Assert.Equal([q, q + 2, q + 1, q, q + 3, q + 2], mesh.Triangles.Skip(k).Take(6));
            var corners = Enumerable
                .Range(q, 4)
                .Select(i => new Vector2(mesh.Vertices[i].X, mesh.Vertices[i].Y))
                .ToArray();
            // Upright rectangles, though a side between two corner pieces of a one-cell hole has no length left.
            Assert.InRange(corners.Select(at => at.X).Distinct().Count(), 1, 2);
            Assert.InRange(corners.Select(at => at.Y).Distinct().Count(), 1, 2);
            quads.Add(new(corners, [.. Enumerable.Range(q, 4).Select(i => mesh.Uv[i])]));
        }
        return quads;
    }

    private static bool IsPlayable(Board board, int x, int y) =>
        x >= 0 && y >= 0 && x < board.Width && y < board.Height && board[x, y];

    /// <summary>
    /// Points exactly T away do not count as near.
    /// </summary>
    private static bool NearPlayable(Board board, float x, float y) => DistanceToPlayable(board, new(x, y)) < T;

    /// <summary>The distance along either axis, whichever is greater, to the nearest playable cell.</summary>
    private static float DistanceToPlayable(Board board, Vector2 at)
    {
        // Stays at the maximum when no playable cell is found in the window, which NearPlayable
        // reads as far away.
        var nearest = float.MaxValue;
        // Two cells either way are enough, since the tests only need distances up to T to be
        // exact.
        for (var c = (int)MathF.Floor(at.X) - 2; c <= (int)MathF.Floor(at.X) + 2; c++)
        {
            for (var r = (int)MathF.Floor(at.Y) - 2; r <= (int)MathF.Floor(at.Y) + 2; r++)
            {
                // Taking the greater axis gives the frame square corners: (-0.4, -0.4) is 0.4 from
                // cell (0, 0) and so inside the frame, though the straight line is about 0.57.
                if (IsPlayable(board, c, r))
                    nearest = MathF.Min(nearest, MathF.Max(Gap(at.X, c), Gap(at.Y, r)));
            }
        }
        return nearest;
    }

    /// <summary>
    /// Zero anywhere from cell to cell + 1, both ends included. For 3.75 the gap to cell 5 is 1.25
    /// and to cell 2 it is 0.75.
    /// </summary>
    private static float Gap(float value, int cell) => MathF.Max(0, MathF.Max(cell - value, value - (cell + 1)));
}
