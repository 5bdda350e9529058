namespace Pellum.Board;

/// <summary>One side of a swap or a tap. A piece has a colour and a power-up a blast type; an empty side has neither.</summary>
public readonly record struct PieceInfo(
    ActorId ActorId,
    TileColors PieceColor,
    int Orientation,
    BlastTypes BlastType,
    byte4 Pos
);
