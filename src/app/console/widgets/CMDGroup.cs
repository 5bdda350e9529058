namespace Pellum.App;

/// <summary>A folder of the console's panel.</summary>
public sealed class CMDGroup(string path) : HtmlConvertible
{
    public string Path { get; } = path;

    /// <summary>The widgets and groups directly inside it.</summary>
    public List<HtmlConvertible> Widgets { get; } = [];

    /// <summary>What comes before the last "/", which is empty for a group at the top; null without any "/".</summary>
    public static string? GetParentGroupName(string path) =>
        path.LastIndexOf('/') is >= 0 and var slash ? path[..slash] : null;
}
