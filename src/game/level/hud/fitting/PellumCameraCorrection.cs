using Pellum.Board;

namespace Pellum.Level;

/// <summary>Moves the level's cameras in on a board that is narrower than the scene was laid out for.</summary>
public static class PellumCameraCorrection
{
    public const int SWITCHER_REF_SIZE = 9;

    private const float SizePerColumn = 1f;

    private static readonly Vector3 BoardShiftPerColumn = new(-0.5f, -0.5f, 0f);
    private static readonly Vector3 BattlefieldShiftPerColumn = new(-0.5f, -1.36f, 2.38f);

    public static void CameraCorrection(
        Camera switcherCamera,
        Camera battlefieldCamera,
        int columns = BoardSize.BOARD_SIZE_X
    )
    {
        var missing = SWITCHER_REF_SIZE - columns;
        switcherCamera.OrthographicSize -= missing * SizePerColumn;
        switcherCamera.Transform.LocalPosition += missing * BoardShiftPerColumn;
        battlefieldCamera.Transform.LocalPosition += missing * BattlefieldShiftPerColumn;
    }
}
