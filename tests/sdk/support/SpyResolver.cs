using System.Runtime.InteropServices;

namespace Pellum.Sdk.Tests;

/// <summary>Stands before the local platform, to watch which libraries are used and to replace entry points.</summary>
internal sealed unsafe class SpyResolver : INativeResolver
{
    private readonly Dictionary<string, string> moduleNames = ModuleLayout
        .All()
        .ToDictionary(module => module.Library, module => module.Name);
    private readonly List<Free> keptAlive = [];

    private delegate void Free(nint record);

    public List<string> Created { get; } = [];
    public List<string> Freed { get; } = [];
    public Dictionary<string, nint> Replaced { get; } = [];

    public nint Resolve(string library, string entryPoint)
    {
        var real = LocalPlatform.Instance.Resolve(library, entryPoint);
        if (!entryPoint.EndsWith("_free"))
        {
            // An entry point is looked up at its first call.
            Created.Add(moduleNames[library]);
            return Replaced.GetValueOrDefault(entryPoint, real);
        }

        keptAlive.Add(record =>
        {
            Freed.Add(moduleNames[library]);
            ((delegate* unmanaged<nint, void>)real)(record);
        });
        return Marshal.GetFunctionPointerForDelegate(keptAlive[^1]);
    }
}
