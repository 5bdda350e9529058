namespace Pellum.Board;

/// <summary>
/// A list borrowed for the length of one call, so that a turn allocates nothing:
/// <c>using var hit = TempList&lt;ActorId&gt;.Rent();</c>. Systems invoke each other to any depth, and every
/// borrower gets a list of its own.
/// </summary>
public sealed class TempList<T> : List<T>, IDisposable
{
    [ThreadStatic]
    private static TempList<T>? spare;

    private TempList<T>? nextSpare;

    private TempList()
        : base(CELL_COUNT) { }

    public static TempList<T> Rent()
    {
        var list = spare ?? new TempList<T>();
        spare = list.nextSpare;
        return list;
    }

    public void Dispose()
    {
        Clear();
        nextSpare = spare;
        spare = this;
    }
}
