namespace Pellum.Board;

/// <summary>The cells that the blasts of one trigger share. The default value has no match and keeps no record.</summary>
/// <param name="MatchedPos">Cells whose pieces a match is taking; a blast reaches only the floor under them.</param>
/// <param name="RemovedPieces">Receives every cell that is struck.</param>
public readonly record struct BlastCells(List<byte4>? MatchedPos, List<byte4>? RemovedPieces)
{
    public bool IsMatched(byte4 cell) =>
        MatchedPos is not null && SwitcherControllerExtension.CheckAgainstIgnoredPositions(MatchedPos, cell);

    public void MarkStruck(byte4 cell) => RemovedPieces?.Add(cell);
}
