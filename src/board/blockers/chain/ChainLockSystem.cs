namespace Pellum.Board;

/// <summary>Shrugs off every hit: only <see cref="ChainBlockerSystem"/> takes a chain lock off the board.</summary>
public static class ChainLockSystem
{
    public static SystemDefinition System { get; } = BoardKind.DefineInert();
}
