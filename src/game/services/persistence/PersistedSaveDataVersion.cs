using System.Globalization;
using Pellum.Engine;

namespace Pellum.Shared;

/// <summary>Remembers which save format the files on disk were written with.</summary>
public sealed class PersistedSaveDataVersion
{
    // Outside the save folder, so that a migration never moves it.
    private readonly string path = Path.Combine(Paths.Data, "saveDataVersion.json");
    private readonly GameSaveDataVersion buildVersion;
    private bool isUnsaved;

    public PersistedSaveDataVersion(GameSaveDataVersion buildVersion)
    {
        this.buildVersion = buildVersion;
        Load();
    }

    public int SaveDataVersion { get; private set; }

    public void Load()
    {
        if (!File.Exists(path))
            return;

        // A damaged version file says nothing about the saves, so it must not be the reason to set them aside.
        if (int.TryParse(File.ReadAllText(path), CultureInfo.InvariantCulture, out var version))
            SaveDataVersion = version;
        else
            UpdateVersion(buildVersion.Version);
    }

    public void Save() => SafeFile.WriteText(path, SaveDataVersion.ToString(CultureInfo.InvariantCulture) + "\n");

    public void UpdateVersion(int version)
    {
        SaveDataVersion = version;
        isUnsaved = true;
        SaveIfUnsaved();
    }

    /// <summary>Makes up for a failed write, which would have the next launch take new saves for old ones.</summary>
    internal void SaveIfUnsaved() => isUnsaved = isUnsaved && !DiskAccess.Try(Save, $"write {path}");
}
