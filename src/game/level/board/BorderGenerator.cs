/*
 * Turns the playable cells of a Board into the vertices, triangles and texture coordinates of its
 * frame. Generate first lays out a quad for each place where a piece could go. The sides and
 * corners then pick the quads they need, shift them into place and add their triangles, and last
 * the straight ends are fitted to the corners. The steps share three lists and find a quad by
 * arithmetic on its cell, so the order of layout in InstantiateVertices must agree with the
 * offsets set in the constructor. The finished lists are copied into the BorderMesh.
 */
namespace Pellum.Level;

/// <summary>
/// Builds one mesh for the frame: a band around every region of playable cells and every hole in one, with rounded outer
/// corners and inner curves. Every piece is a quad whose texture comes from one of three bands of the frame's strip.
/// </summary>
public sealed class BorderGenerator
{
    /// <summary>Where each band starts in v: outer curves at the top, then the straight, then the inner curves.</summary>
    public const float OutCurveOffset = 0.75f;
    public const float SideOffset = 0.5f;
    public const float InCurveOffset = 0.25f;
    /// <summary>
    /// BoardBorder takes the smallest v of a quad as the start of its band and clamps to this
    /// height above it, so a quad must span one whole band and not reach into another.
    /// </summary>
    public const float SectionSize = 0.25f;

    private const float Out = OutCurveOffset,
        Sd = SideOffset,
        In = InCurveOffset,
        S = SectionSize;

    private readonly Board board;
    private readonly float thickness;
    private readonly float cellSize;
    private readonly int verticalSideOffset;
    private readonly int horizontalSideOffset;
    private readonly List<Vector3> vertices;
    private readonly List<int> triangles = [];
    private readonly List<Vector2> uv;

    public BorderGenerator(Board board, float thickness, float cellSize)
    {
        (this.board, this.thickness, this.cellSize) = (board, thickness, cellSize);
        // One for each point where cell corners meet, the board's edge included. A 2 by 2 board
        // has 9, so corner squares take vertices 0 to 35, upright strips 36 to 71, and level
        // strips start at 72.
        var lattice = (board.Width + 1) * (board.Height + 1);
        (verticalSideOffset, horizontalSideOffset) = (4 * lattice, 8 * lattice);
        // Only a starting capacity; the lists grow past it as quads are added.
        vertices = new(4 * board.Width * board.Height);
        uv = new(4 * board.Width * board.Height);
    }

    /// <summary>
    /// Top is j + 1, so rows count upwards. HasNeighbour takes any value but the first three as
    /// Right.
    /// </summary>
    public enum Neighbour
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    private int W => board.Width;

    private int H => board.Height;

    public void Reset()
    {
        uv.Clear();
        triangles.Clear();
        vertices.Clear();
    }

    /// <summary>Fills the mesh afresh. The lists must have been emptied with <see cref="Reset"/>.</summary>
    public void Generate(BorderMesh mesh)
    {
        // This must come first, since the later steps index into its blocks counting from vertex
        // 0. On lists that were not emptied they would find the old quads and shift them a second
        // time.
        InstantiateVertices();
        InstantiateSides();
        InstantiateCorners();
        AdjustCornerAdjacentSides();
        mesh.Clear();
        // Vertices go in before triangles and coordinates, because the mesh checks both against
        // its vertex count. Quads that were not drawn go along too, but no triangle names them.
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles);
        mesh.SetUVs(uv);
    }

    /// <summary>Whether the cell next to (i, j) on that side is on the board and playable.</summary>
    public bool HasNeighbour(int i, int j, Neighbour neighbour) =>
        neighbour switch
        {
            Neighbour.Top => j + 1 <= H - 1 && board[i, j + 1],
            Neighbour.Bottom => j >= 1 && board[i, j - 1],
            Neighbour.Left => i >= 1 && board[i - 1, j],
            _ => i + 1 <= W - 1 && board[i + 1, j],
        };

    /// <summary>
    /// Three blocks of quads, none of them drawn yet: a corner square below and left of every point where cells meet, a
    /// strip left of every upright line between them, and a strip below every level one.
    /// </summary>
    public void InstantiateVertices()
    {
        // Corners run lower left, lower right, upper right, upper left in every quad, and
        // MoveVertices and the coordinate tables count on it.
        var (t, s) = (thickness, cellSize);
        for (var j = 0; j <= H; j++)
        {
            for (var i = 0; i <= W; i++)
                AddQuad(
                    new(s * i - t, s * j - t),
                    new(s * i, s * j - t),
                    new(s * i, s * j),
                    new(s * i - t, s * j),
                    new(0, 1),
                    new(1, 1),
                    new(1, Out),
                    new(0, Out)
                );
        }
        // Strips stop one thickness short of the next point, which leaves room for a corner piece.
        // With a cell of 1 and a thickness of 0.25, the strip left of cell (0, 0) covers y from 0
        // to 0.75.
        for (var j = 0; j <= H; j++)
        {
            for (var i = 0; i <= W; i++)
                AddQuad(
                    new(s * i - t, s * j),
                    new(s * i, s * j),
                    new(s * i, s * j + s - t),
                    new(s * i - t, s * j + s - t),
                    new(0, Sd + S),
                    new(1, Sd + S),
                    new(1, Sd),
                    new(0, Sd)
                );
        }
        for (var j = 0; j <= H; j++)
        {
            // A level strip runs from one point to the next, so a row has W of them and not W + 1;
            // Horizontal uses the same stride.
            for (var i = 0; i < W; i++)
                AddQuad(
                    new(s * i, s * j - t),
                    new(s * i + s - t, s * j - t),
                    new(s * i + s - t, s * j),
                    new(s * i, s * j),
                    new(1, Sd),
                    new(1, Sd + S),
                    new(0, Sd + S),
                    new(0, Sd)
                );
        }
    }

    /// <summary>A straight piece outside every side of a playable cell that has no playable neighbour.</summary>
    public void InstantiateSides()
    {
        var t = thickness;
        for (var c = 0; c < W; c++)
        {
            for (var r = 0; r < H; r++)
            {
                // A strip lies between two cells and is drawn only when just one of them is
                // playable, so this pass never draws or moves one twice.
                if (!board[c, r])
                    continue;

                if (!HasNeighbour(c, r, Neighbour.Bottom))
                {
                    var q = Horizontal(c, r);
                    Draw(q);
                    // Level strips start with u = 0 on their upper edge, which suits the top of a
                    // cell. Below a cell the outside is the lower edge, so u is turned round.
                    SetUv(q, new(0, Sd), new(0, Sd + S), new(1, Sd + S), new(1, Sd));
                }
                if (!HasNeighbour(c, r, Neighbour.Top))
                {
                    // The strip under line r + 1 still lies inside this cell, so it is raised by
                    // its thickness to sit outside. The right side below is pushed out in the same
                    // way.
                    var q = Horizontal(c, r + 1);
                    Draw(q);
                    Move(q, 0, t);
                }
                if (!HasNeighbour(c, r, Neighbour.Left))
                    Draw(Vertical(c, r));
                if (!HasNeighbour(c, r, Neighbour.Right))
                {
                    var q = Vertical(c + 1, r);
                    Draw(q);
                    SetUv(q, new(1, Sd + S), new(0, Sd + S), new(0, Sd), new(1, Sd));
                    Move(q, t, 0);
                }
            }
        }
    }

    /// <summary>A corner piece at every point where playable and unplayable cells meet, in the quarter of an unplayable one.</summary>
    public void InstantiateCorners()
    {
        var t = thickness;
        for (var i = 0; i <= W; i++)
        {
            for (var j = 0; j <= H; j++)
            {
                var m = board.CornerMask(i, j);
                // All four cells alike means that no edge passes through this point.
                if (m is 0 or 15)
                    continue;

                var q = Corner(i, j);
                Draw(q);
                // This must run before the quad is moved, because the second curve is placed
                // relative to the quad's first position.
                if (m is 5 or 10)
                    AddSecondInnerCurve(q, m);

                // The quad starts in the lower left quarter of the point; dx = t takes it to the
                // right and dy = t up. Mask 1 has only the lower left cell playable, so (t, t)
                // puts an outer curve in the upper right. Masks 3, 6, 9 and 12 are straight edges,
                // whose piece fills the gap between two strips. Masks 7, 11, 13 and the default,
                // 14, put an inner curve in the one unplayable quarter.
                var (dx, dy, a, b, c, d) = m switch
                {
                    1 => (
                        t,
                        t,
                        new Vector2(1, Out),
                        new Vector2(0, Out),
                        new Vector2(0, Out + S),
                        new Vector2(1, Out + S)
                    ),
                    2 => (0, t, new(0, Out), new(1, Out), new(1, Out + S), new(0, Out + S)),
                    3 => (0, t, new(1, Sd), new(1, Sd + S), new(0, Sd + S), new(0, Sd)),
                    4 => (0, 0, new(0, Out + S), new(0, Out), new(1, Out), new(1, Out + S)),
                    5 => (0, t, new(0, In), new(1, In), new(1, In + S), new(0, In + S)),
                    6 => (0, 0, new(0, Sd), new(1, Sd), new(1, Sd + S), new(0, Sd + S)),
                    7 => (0, t, new(0, In), new(1, In), new(1, In + S), new(0, In + S)),
                    8 => (t, 0, new(1, Out + S), new(0, Out + S), new(0, Out), new(1, Out)),
                    9 => (t, 0, new(1, Sd + S), new(0, Sd + S), new(0, Sd), new(1, Sd)),
                    10 => (0, 0, new(0, In + S), new(1, In + S), new(1, In), new(0, In)),
                    11 => (t, t, new(1, In), new(0, In), new(0, In + S), new(1, In + S)),
                    12 => (0, 0, new(0, Sd), new(0, Sd + S), new(1, Sd + S), new(1, Sd)),
                    13 => (t, 0, new(1, In + S), new(0, In + S), new(0, In), new(1, In)),
                    _ => (0f, 0f, new(0, In + S), new(1, In + S), new(1, In), new(0, In)),
                };
                SetUv(q, a, b, c, d);
                Move(q, dx, dy);
            }
        }
    }

    /// <summary>Brings the ends of the straight pieces up to the corner pieces beside them.</summary>
    public void AdjustCornerAdjacentSides()
    {
        var t = thickness;
        for (var i = 0; i <= W; i++)
        {
            for (var j = 0; j <= H; j++)
            {
                // Masks not listed need nothing, as their strips already start at the point or
                // stop one thickness short of it. The indices stay in range because the mask
                // proves the cell playable: mask 8 needs cell (i - 1, j), so i is at least 1.
                switch (board.CornerMask(i, j))
                {
                    case 1:
                        // The outer curve sits beyond the point, so both strips that end here grow
                        // by one thickness. For a single cell of size 1 with thickness 0.25, the
                        // top strip's right end goes from 0.75 to 1.
                        MoveVertices(Horizontal(i - 1, j), 1, 2, t, 0);
                        MoveVertices(Vertical(i, j - 1), 2, 3, 0, t);
                        break;
                    case 2:
                        MoveVertices(Vertical(i, j - 1), 2, 3, 0, t);
                        break;
                    case 5 or 10:
                        // An inner curve fills the first stretch of a strip that starts here, so
                        // that strip's start is pushed back by one thickness to avoid an overlap.
                        MoveVertices(Vertical(i, j), 0, 1, 0, t);
                        MoveVertices(Horizontal(i, j), 0, 3, t, 0);
                        break;
                    case 7:
                        MoveVertices(Vertical(i, j), 0, 1, 0, t);
                        break;
                    case 8:
                        MoveVertices(Horizontal(i - 1, j), 1, 2, t, 0);
                        break;
                    case 11:
                        MoveVertices(Horizontal(i, j), 0, 3, t, 0);
                        MoveVertices(Vertical(i, j), 0, 1, 0, t);
                        break;
                    case 13:
                        MoveVertices(Horizontal(i, j), 0, 3, t, 0);
                        break;
                }
            }
        }
    }

    /// <summary>
    /// On a 2 by 2 board, Corner(1, 2) is 4 * (2 * 3 + 1) = 28.
    /// </summary>
    private int Corner(int i, int j) => 4 * (j * (W + 1) + i);

    private int Vertical(int i, int j) => verticalSideOffset + 4 * (j * (W + 1) + i);

    private int Horizontal(int i, int j) => horizontalSideOffset + 4 * (j * W + i);

    /// <summary>Where two playable cells touch only at a corner, each gets an inner curve; this is the second.</summary>
    private void AddSecondInnerCurve(int corner, int m)
    {
        var t = thickness;
        // The first curve goes to the upper left for mask 5 and the lower left for mask 10; this
        // one takes the opposite quarter, lower right or upper right.
        var shift = m == 5 ? new Vector3(t, 0, 0) : new Vector3(t, t, 0);
        // Appended after the three blocks, so that their computed indices stay valid.
        var q = vertices.Count;
        for (var k = 0; k < 4; k++)
        {
            vertices.Add(vertices[corner + k] + shift);
            // Holds the place, since SetUv can only overwrite entries that exist.
            uv.Add(Vector2.Zero);
        }
        if (m == 5)
            SetUv(q, new(1, In + S), new(0, In + S), new(0, In), new(1, In));
        else
            SetUv(q, new(1, In), new(1, In + S), new(0, In + S), new(0, In));
        Draw(q);
    }

    private void AddQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        vertices.Add(new(p0, 0));
        vertices.Add(new(p1, 0));
        vertices.Add(new(p2, 0));
        vertices.Add(new(p3, 0));
        uv.Add(a);
        uv.Add(b);
        uv.Add(c);
        uv.Add(d);
    }

    /// <summary>
    /// Both triangles wind clockwise with y up. BoardBorder reads six indices at a time and takes
    /// the first as the quad's first vertex, so q must stay in front.
    /// </summary>
    private void Draw(int q)
    {
        triangles.Add(q);
        triangles.Add(q + 2);
        triangles.Add(q + 1);
        triangles.Add(q);
        triangles.Add(q + 3);
        triangles.Add(q + 2);
    }

    private void SetUv(int q, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        (uv[q], uv[q + 1], uv[q + 2], uv[q + 3]) = (a, b, c, d);

    private void Move(int q, float dx, float dy)
    {
        for (var k = 0; k < 4; k++)
            vertices[q + k] += new Vector3(dx, dy, 0);
    }

    /// <summary>
    /// Vertices 0 and 1 are the bottom end, 2 and 3 the top, 0 and 3 the left, 1 and 2 the right.
    /// Moving one end changes the length but not the coordinates, so the picture stretches.
    /// </summary>
    private void MoveVertices(int q, int first, int second, float dx, float dy)
    {
        vertices[q + first] += new Vector3(dx, dy, 0);
        vertices[q + second] += new Vector3(dx, dy, 0);
    }
}
