/*
 * Boots the SDK inside the constructor: it creates a host, installs the static native resolver,
 * then steps frames until the bootstrapper succeeds or reports an error. Tests then drive frames
 * through the host and read tracked events back from disk. Disposal ends only the host.
 */
using Newtonsoft.Json.Linq;
using Pellum.App;

namespace Pellum.Sdk.Tests;

/// <summary>One run of the game's SDK start-up over the local platform, in a headless host.</summary>
internal sealed class SdkRun : IDisposable
{
    public SdkRun(
        string? dataFolder = null,
        HalvicRunConfiguration? configuration = null,
        INativeResolver? resolver = null,
        params StartupInitializer[] laterSteps
    )
    {
        Host = new HeadlessHost(dataFolder);
        NativeHalvic.Resolver = resolver ?? LocalPlatform.Instance;
        NativeAllocationsManager.SetCallbackExceptionExitHandler((exception, _) => Log.Exception(exception));

        var provider = ConfigurationProviderInitializer.With(configuration ?? LocalPlatform.CreateRunConfiguration());
        // The configuration provider comes first, then the SDK initializer, then the caller's
        // steps in the order given.
        Bootstrapper = new SceneObject("Bootstrapper").Add(new Bootstrapper([provider, Initializer, .. laterSteps]));
        // An error also ends the wait, so a failed start-up still returns a run; check
        // ErrorMessage before using Sdk.
        Host.StepUntil(() => Bootstrapper.IsInitialized || Bootstrapper.ErrorMessage is not null);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Bootstrapper Bootstrapper { get; }
    public HalvicInitializer Initializer { get; } = new();
    public Halvic Sdk => Initializer.Halvic!;

    public static string PathOf(string name) => Path.Combine(Paths.Data, "nonSynced", name);

    public static void SetOffline(bool offline) => (LocalSettings.Load() with { Offline = offline }).Save();

    /// <summary>
    /// Parses one JSON object per line; a missing file gives an empty array.
    /// </summary>
    public static JObject[] TrackedEvents() =>
        File.Exists(PathOf("tracking.jsonl"))
            ? [.. File.ReadLines(PathOf("tracking.jsonl")).Select(JObject.Parse)]
            : [];

    /// <summary>Connects, and lets what waited for that be answered too.</summary>
    public void Connect()
    {
        Sdk.Identity!.AutomaticConnect();
        Host.StepFrames(2);
    }

    public void Dispose() => Host.Dispose();
}
