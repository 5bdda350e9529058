using Pellum.Engine;

namespace Pellum.App;

/// <summary>Finds a developer's replacements for configuration documents.</summary>
public interface IConfigOverrider
{
    bool IsOverridden(string key);

    TextAsset ReadConfigFile(string key);
}

/// <summary>Looks for replacements in one folder. Until that is set, nothing is overridden.</summary>
public sealed class ConfigOverrider : IConfigOverrider
{
    public static string OverriddenPath { get; private set; } = "";

    public static void SetPath(string folder) => OverriddenPath = folder + Path.DirectorySeparatorChar;

    public static string GetOverriddenFilePath(string key) => $"{OverriddenPath}{key}.json";

    public bool IsOverridden(string key) =>
        Directory.Exists(OverriddenPath) && Directory.GetFiles(OverriddenPath).Contains(GetOverriddenFilePath(key));

    public TextAsset ReadConfigFile(string key) => new(key, SafeFile.ReadText(GetOverriddenFilePath(key)));
}
