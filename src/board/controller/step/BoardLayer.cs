using System.Runtime.CompilerServices;

namespace Pellum.Board;

/// <summary>One actor, or none, for every cell. It converts to a span.</summary>
[InlineArray(CELL_COUNT)]
public struct BoardLayer
{
    private ActorId cell;
}
