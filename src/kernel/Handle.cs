namespace Vasklo;

/// <summary>
/// The encoding that all handles share: an index with the sign bit set, so that a zeroed field names nothing. As signed
/// words, handles sort by index and the invalid one comes last.
/// </summary>
internal static class Handle
{
    private const int ValidBit = int.MinValue;

    public static int FromIndex(int index) => index < 0 ? 0 : index | ValidBit;

    public static int ToIndex(int data) => data ^ ValidBit;

    public static string Describe(string kind, int data) => $"({kind} {ToIndex(data):x4})";
}
