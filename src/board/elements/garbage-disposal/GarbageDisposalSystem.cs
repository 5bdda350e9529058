namespace Pellum.Board;

/// <summary>Lies on the floor for the whole level. It is the pieces that notice it, as they land.</summary>
public static class GarbageDisposalSystem
{
    public static SystemDefinition System { get; } = BoardKind.DefineInert(GridLayers.Below) with { OnComplete = null };
}
