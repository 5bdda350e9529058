using System.Numerics;
using Pellum.App;
using Pellum.Board;
using Pellum.Engine;
using Pellum.Engine.Rendering;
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

    /// <summary>How far the backdrop reaches beyond the picture, for when the camera shakes.</summary>
    private const float Bleed = 0.4f;

    private static readonly Vector3 CameraHome = new(4, -0.25f, -10);

    /// <summary>By <see cref="GameMode"/>.</summary>
    private static readonly Color[] BackdropTints = [Color.Hex(0xFFF0D0), Color.White, Color.Hex(0xD8E4FF)];

    private readonly SpriteRenderer backdrop;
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
    }

    public GameMonoData Cameras { get; }

    public SpriteRenderer Backdrop => backdrop;

    /// <summary>How far the board's camera has moved aside to centre a lopsided board. The kitchen stays where it is.</summary>
    public Vector3 CameraOffset => Vector3.UnitX * (backdrop.Transform.LocalPosition.X - CameraHome.X);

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

    /// <summary>Switches both cameras on, with the board's in the middle of its playable columns.</summary>
    public void Show(GameMode mode, IReadOnlyList<byte4> voids)
    {
        var x = CameraHome.X + VoidCheck(voids) / 2f;
        Cameras.SwitcherCamera.Transform.LocalPosition = CameraHome with { X = x };
        backdrop.Transform.LocalPosition = backdrop.Transform.LocalPosition with { X = x };
        backdrop.Color = BackdropTints.ElementAtOrDefault((int)mode);
        PellumCameraCorrection.CameraCorrection(Cameras.SwitcherCamera, Cameras.BattlefieldCamera);
        PellumBackgroundCorrection.BackgroundCorrection(backdrop.SceneObject);
        Cameras.SwitcherCamera.SceneObject.SetActive(true);
        Cameras.BattlefieldCamera.SceneObject.SetActive(true);
        screenshake.Setup();
    }
}
