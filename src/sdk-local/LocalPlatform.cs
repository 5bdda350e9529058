using System.Reflection;
using Orvel.Halvic;
using Orvel.Halvic.Modules;

namespace Pellum.SdkLocal;

/// <summary>
/// The platform behind the SDK's bindings, on this machine alone: it serves every library's entry points as unmanaged
/// functions, keeps its data in the player's folder and sends nothing anywhere.
/// </summary>
public sealed class LocalPlatform : INativeResolver
{
    /// <summary>The modules that do something. Every other one is an <see cref="IdleModule"/>.</summary>
    private static readonly Dictionary<string, Type> Implementations = new()
    {
        [nameof(AbTest)] = typeof(LocalAbTest),
        [nameof(Catalog)] = typeof(LocalCatalog),
        [nameof(CrashReporter)] = typeof(LocalCrashReporter),
        [nameof(CuidProvider)] = typeof(LocalCuidProvider),
        [nameof(DeviceInfo)] = typeof(LocalDeviceInfo),
        [nameof(Identity)] = typeof(LocalIdentity),
        [nameof(Inventory)] = typeof(LocalInventory),
        [nameof(JsonRpc)] = typeof(LocalJsonRpc),
        [nameof(Notification)] = typeof(LocalNotification),
        [nameof(RootDirProvider)] = typeof(LocalRootDirProvider),
        [nameof(TaskQueue)] = typeof(LocalTaskQueue),
        [nameof(Tracking)] = typeof(LocalTracking),
    };

    private readonly Dictionary<string, ModuleLayout> libraries = ModuleLayout
        .All()
        .ToDictionary(module => module.Library);

    private LocalPlatform() { }

    public static LocalPlatform Instance { get; } = new();

    /// <summary>Puts this platform behind the bindings. Call it before the first module is created.</summary>
    public static void Install() => NativeHalvic.Resolver = Instance;

    /// <summary>The run configuration that goes with this platform: no endpoints, no store and no ads.</summary>
    public static HalvicRunConfiguration CreateRunConfiguration() =>
        new()
        {
            ServerUrl = "local",
            HalvicFolder = "",
            InitializeInventory = true,
            SetupNotificationsAndroid = true,
        };

    public nint Resolve(string library, string entryPoint)
    {
        if (!libraries.TryGetValue(library, out var module))
            throw new DllNotFoundException($"The local platform has no library '{library}'.");

        if (entryPoint == module.FreeEntry)
            return ModuleRecords.FreeEntry;

        if (entryPoint != module.InstantiateEntry)
            throw new EntryPointNotFoundException($"'{library}' has no entry point '{entryPoint}'.");

        return Implementations.TryGetValue(module.Name, out var implementation)
            ? InstantiateEntryOf(implementation)
            : IdleModule.InstantiateEntry(module);
    }

    private static nint InstantiateEntryOf(Type implementation) =>
        implementation
            .GetMethod("Instantiate", BindingFlags.Static | BindingFlags.NonPublic)!
            .MethodHandle.GetFunctionPointer();
}
