using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pellum.Tests;

/// <summary>
/// What the libraries beneath the tests keep for their user, such as the software rasteriser's compiled shaders and the
/// sound server's cookie, goes beside the tests' own build, and so does that of every program that the tests start: the
/// home of whoever runs them is left as it was. The folder stays from run to run, as the user's own cache would.
/// </summary>
internal static class HomeLeftAlone
{
    private static readonly (string Variable, string Folder)[] Places =
    [
        ("XDG_CACHE_HOME", "cache"),
        ("XDG_CONFIG_HOME", "config"),
    ];

#pragma warning disable CA2255 // A test assembly is loaded by its runner alone, and this must come before any test.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void KeepOutOfTheHome()
    {
        if (OperatingSystem.IsWindows())
            return;
        foreach (var (variable, folder) in Places)
        {
            var place = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "home", folder)).FullName;
            // The libraries read the C library's copy of the environment, and the programs started get the runtime's.
            Environment.SetEnvironmentVariable(variable, place);
            _ = setenv(variable, place, 1);
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
