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

        // A damaged version file says nothing about the saves, so it must not be the reason to set them aside. Nor
        // can a build have written a format newer than this one's, or one below the first.
        var text = KeptFile.Read(path, "version file of the saves", text => Number(text) is null ? null : text);
        var number = text is null ? null : Number(text);
        if (number is >= 0 and var known && known <= buildVersion.Version)
            SaveDataVersion = known;
        else
        {
            if (number is { } unknown)
                Log.Warning(
                    $"The version file of the saves {path} says {unknown}, which is no format that this build knows of. The saves are kept as they are, and taken to be of this build's format."
                );
            UpdateVersion(buildVersion.Version);
        }
    }

    private static int? Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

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
