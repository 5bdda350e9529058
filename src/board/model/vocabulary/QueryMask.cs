namespace Pellum.Board;

/// <summary>How much of a binding tag a query compares.</summary>
public static class QueryMask
{
    public const int GROUP = unchecked((int)0xFFFF0000);
    public const int TAG = unchecked((int)0xFFFFFFFF);
}
