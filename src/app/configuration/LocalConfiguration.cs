using Pellum.Engine;

namespace Pellum.App;

/// <summary>A developer's settings from the optional "localConfig" document, such as a pinned random seed.</summary>
public sealed class LocalConfiguration
{
    private readonly ConfFileData? fileData = BuiltInResources.Find("localConfig") is { } document
        ? Json.Deserialize<ConfFileData>(document.Text)
        : null;

    public Configuration? GetLocalConfigForContext(string context) => fileData?.Contexts?.GetValueOrDefault(context);

    /// <summary>The settings of one context, such as "Meta".</summary>
    public sealed record Configuration(bool UseRandomSeed, long Seed, bool ScreenshotDebugEachFrame);

    private sealed record ConfFileData(
        [property: Newtonsoft.Json.JsonProperty("confFileData")] Dictionary<string, Configuration>? Contexts
    );
}
