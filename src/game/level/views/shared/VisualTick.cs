using System.Numerics;

namespace Pellum.Level;

/// <summary>One tick of one visual action, as the player hands it to a view.</summary>
public readonly record struct VisualTick(
    int Id,
    int StartTick,
    int EndTick,
    int CurrentTick,
    Vector3 StartPos = default,
    Vector3 EndPos = default,
    int Payload = 0
)
{
    /// <summary>The row before the first, as an unsigned byte has it.</summary>
    private const float INVALID_POS = 255;

    public bool IsFirst => CurrentTick == StartTick;

    public bool IsLast => CurrentTick == EndTick;

    public int Elapsed => CurrentTick - StartTick;

    public float Progress => GameSharedVisualActions.DurationCalculation(StartTick, EndTick, CurrentTick);

    public bool StartsOffBoard => StartPos.Y == INVALID_POS;

    /// <summary>The start position as a place under the board's root.</summary>
    public Vector3 From => StartsOffBoard ? StartPos with { Y = -1 } : StartPos;
}
