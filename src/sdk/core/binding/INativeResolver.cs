namespace Orvel.Halvic;

/// <summary>Finds the entry points of the SDK's libraries.</summary>
public interface INativeResolver
{
    /// <exception cref="DllNotFoundException">There is no such library.</exception>
    /// <exception cref="EntryPointNotFoundException">The library has no such entry point.</exception>
    nint Resolve(string library, string entryPoint);
}
