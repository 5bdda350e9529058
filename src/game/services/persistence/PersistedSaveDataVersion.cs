using System.Globalization;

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
        if (!Path.Exists(path))
            return;

        // A damaged version file says nothing about the saves, so it must not be the reason to set them aside.
        var number = KeptFile.Read(
            path,
            "version file of the saves",
            text => int.TryParse(text, CultureInfo.InvariantCulture, out _) ? text : null
        );
        if (number is not null)
            SaveDataVersion = int.Parse(number, CultureInfo.InvariantCulture);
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
