using Pellum.Board;

namespace Pellum.Level;

/// <summary>Shrinks the board's background to a board that is narrower than the scene was laid out for.</summary>
public static class PellumBackgroundCorrection
{
    private static readonly Vector3 ScalePerColumn = new(0.1425f, 0.1425f, 0.145f);

    public static void BackgroundCorrection(SceneObject background, int columns = BoardSize.BOARD_SIZE_X) =>
        background.Transform.LocalScale -= (PellumCameraCorrection.SWITCHER_REF_SIZE - columns) * ScalePerColumn;
}
