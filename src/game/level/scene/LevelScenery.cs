using Pellum.Board;
using Pellum.MetaGame;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>What stands around the board: the two cameras, and the truck's side that the board hangs on.</summary>
public sealed class LevelScenery
{
    /// <summary>The height in the world below which the backdrop hides the kitchen.</summary>
    private const float CounterEdge = 2.05f;
    private const float HalfViewHeight = 9.8f;
    private const float HalfViewWidth = HalfViewHeight * Screen.ReferenceWidth / Screen.ReferenceHeight;

    /// <summary>Between the cells and the edges of their space, in units of the home view: what a full board has.</summary>
    private const float Margin = 0.55f;

    /// <summary>How far the backdrop reaches beyond the picture, for when the camera shakes.</summary>
    private const float Bleed = 0.4f;

    private static readonly Vector3 CameraHome = new(4, -0.25f, -10);

    /// <summary>By <see cref="GameMode"/>.</summary>
    private static readonly Color[] BackdropTints = [Color.Hex(0xFFF0D0), Color.White, Color.Hex(0xD8E4FF)];

    private readonly SpriteRenderer backdrop;
    private readonly Vector3 backdropHome;
    private readonly Vector3 backdropScale;
    private readonly Screenshake screenshake;

    public LevelScenery(SceneObject root, Transform board)
    {
        var boardCamera = root.AddChild("SwitcherCamera", CameraHome)
            .Add(
                new Camera
                {
                    Orthographic = true,
                    OrthographicSize = HalfViewHeight,
                    Depth = 1,
                    CullingMask = 1 << PellumLayers.SwitcherLayer,
                }
            );
        var kitchenCamera = root.AddChild("BattlefieldCamera")
            .Add(
                new Camera
                {
                    Depth = 0,
                    Antialiased = false,
                    Clear = ClearFlags.Color | ClearFlags.Depth,
                    BackgroundColor = Pellum.UI.Palette.Sky,
                    CullingMask = 1 << PellumLayers.BattlefieldLayer,
                }
            );
        Board = board;
        Cameras = new(board, boardCamera, kitchenCamera);
        kitchenCamera.SceneObject.Add(new SwitcherFramebufferInvalidate(board));
        screenshake = boardCamera.SceneObject.Add(new Screenshake());

        var bottom = CameraHome.Y - HalfViewHeight - Bleed;
        var wall = root.AddChild("Backdrop", new(CameraHome.X, (CounterEdge + bottom) / 2, 2));
        wall.Layer = PellumLayers.SwitcherLayer;
        var width = 2 * (HalfViewHeight * Screen.ReferenceWidth / Screen.ReferenceHeight + Bleed);
        backdrop = wall.Add(
            new SpriteRenderer
            {
                Sprite = Sprite.Get("level/backdrop"),
                Size = new(width, CounterEdge - bottom),
                SortingOrder = BoardOrder.Backdrop,
            }
        );
        (backdropHome, backdropScale) = (wall.Transform.LocalPosition, wall.Transform.LocalScale);
    }

    public GameMonoData Cameras { get; }

    private Transform Board { get; }

    public SpriteRenderer Backdrop => backdrop;

    /// <summary>How much closer than at home the board's camera stands, to fill the space with a small board.</summary>
    public float Zoom { get; private set; } = 1;

    /// <summary>
    /// The point that the board's camera now shows where it showed <paramref name="home"/> from its home, so that
    /// what flies to the kitchen, which stays where it is, still lands there.
    /// </summary>
    public Vector3 FromHomeView(Vector3 home) =>
        (Cameras.SwitcherCamera.Transform.LocalPosition + (home - CameraHome) / Zoom) with
        {
            Z = home.Z,
        };

    /// <summary>The fully void columns at the left edge, less those at the right.</summary>
    public static int VoidCheck(IReadOnlyList<byte4> voids)
    {
        var isVoid = Enumerable
            .Range(0, BOARD_SIZE_X)
            .Select(column => voids.Count(cell => cell.x == column) == BOARD_SIZE_Y)
            .ToList();
        return isVoid.TakeWhile(column => column).Count()
            - isVoid.AsEnumerable().Reverse().TakeWhile(column => column).Count();
    }

    /// <summary>
    /// Brings the board's camera as close as lets the playable cells, with the margin that a full board has, fill the
    /// space between the counter and the bottom of the picture, centred in it. The backdrop keeps its place on screen.
    /// </summary>
    private void Frame(IReadOnlyList<byte4> voids)
    {
        // Across, the board stays centred on its fully void columns, as it always was; only rows and size are new.
        var (low, high) = PlayableBounds(voids);
        var across = (BOARD_SIZE_X - 1 + VoidCheck(voids)) / 2f;
        var size = new Vector2(2 * MathF.Max(across - low.X, high.X - across) + 1, high.Y - low.Y + 1);
        var room =
            new Vector2(2 * HalfViewWidth, CounterEdge - (CameraHome.Y - HalfViewHeight)) - new Vector2(2 * Margin);
        Zoom = MathF.Min(room.X / size.X, room.Y / size.Y);

        var centre = Board.TransformPoint(new Vector3(across, (low.Y + high.Y) / 2, 0));
        var spaceBelowCentre = CameraHome.Y - (CounterEdge + CameraHome.Y - HalfViewHeight) / 2;
        var camera = Cameras.SwitcherCamera;
        camera.OrthographicSize /= Zoom;
        camera.Transform.LocalPosition = new(centre.X, centre.Y + spaceBelowCentre / Zoom, CameraHome.Z);

        backdrop.Transform.LocalPosition = FromHomeView(backdropHome);
        var corrected = backdrop.Transform.LocalScale;
        backdrop.Transform.LocalScale = (corrected / Zoom) with { Z = corrected.Z };
    }

    /// <summary>The lowest and highest column and row that hold a playable cell; the whole board if none does.</summary>
    public static (Vector2 Low, Vector2 High) PlayableBounds(IReadOnlyList<byte4> voids)
    {
        var holes = voids.Select(cell => (cell.x, cell.y)).ToHashSet();
        var cells = (
            from x in Enumerable.Range(0, BOARD_SIZE_X)
            from y in Enumerable.Range(0, BOARD_SIZE_Y)
            where !holes.Contains(((byte)x, (byte)y))
            select new Vector2(x, y)
        ).ToList();
        return cells.Count == 0
            ? (Vector2.Zero, new(BOARD_SIZE_X - 1, BOARD_SIZE_Y - 1))
            : (cells.Aggregate(Vector2.Min), cells.Aggregate(Vector2.Max));
    }

    /// <summary>Gives the kitchen's camera the place and the lens that a truck has for it.</summary>
    public void LookInto(SceneObject? truck)
    {
        if (truck?.GetInChildren<TruckCameras>(includeInactive: true)?.GameplayCamera is not { } view)
            return;

        var camera = Cameras.BattlefieldCamera;
        (camera.Transform.Position, camera.Transform.Rotation) = (view.Transform.Position, view.Transform.Rotation);
        (camera.FieldOfView, camera.LensShift) = (view.FieldOfView, view.LensShift);
        (camera.NearClipPlane, camera.FarClipPlane) = (view.NearClipPlane, view.FarClipPlane);
    }

    /// <summary>Switches both cameras on, with the board's framing its playable cells as large as the space allows.</summary>
    public void Show(GameMode mode, IReadOnlyList<byte4> voids)
    {
        backdrop.Color = BackdropTints.ElementAtOrDefault((int)mode);
        Cameras.SwitcherCamera.Transform.LocalPosition = CameraHome;
        Cameras.SwitcherCamera.OrthographicSize = HalfViewHeight;
        backdrop.Transform.LocalScale = backdropScale;
        PellumCameraCorrection.CameraCorrection(Cameras.SwitcherCamera, Cameras.BattlefieldCamera);
        PellumBackgroundCorrection.BackgroundCorrection(backdrop.SceneObject);
        Frame(voids);
        Cameras.SwitcherCamera.SceneObject.SetActive(true);
        Cameras.BattlefieldCamera.SceneObject.SetActive(true);
        screenshake.Setup();
    }
}
