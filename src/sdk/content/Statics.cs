using Orvel.Halvic;

namespace Orvel.OtaUtils;

/// <summary>What downloadable content shares across the process, from its start-up step until teardown.</summary>
public static class Statics
{
    public static HalvicInitializer? HalvicInitializer { get; set; }

    /// <summary>What remote content locations are resolved against.</summary>
    public static string? ContentRootUrl { get; set; }

    public static void CleanUp() => (HalvicInitializer, ContentRootUrl) = (null, null);
}
