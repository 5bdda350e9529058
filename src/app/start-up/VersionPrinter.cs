using Pellum.Engine;

namespace Pellum.App;

/// <summary>Leaves the build's version in the breadcrumbs when it is created.</summary>
public sealed class VersionPrinter
{
    public VersionPrinter() => Debug.LogBreadcrumb($"Version: {GetVersionInfo()}");

    public static string GetVersionInfo() =>
        $"{BuiltInResources.Find("version-info")?.Text.TrimEnd() ?? "N/A"} {Application.Version}";
}
