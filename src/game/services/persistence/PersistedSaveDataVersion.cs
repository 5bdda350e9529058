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
        // No file, and no generation before it: the first launch, or saves from before there was a version file.
        if (!Path.Exists(path) && !SafeFile.IsLink(path) && !File.Exists(path + SafeFile.PreviousSuffix))
            return;

        // Read as every save is: a file missing beside its previous generation, as a write cut short between its two
        // renames leaves it, is back as that generation. A damaged version file says nothing about the saves, so it must
        // not be the reason to set them aside. Nor can a build have written a format newer than this one's.
        var text = KeptFile.Read(path, "version file of the saves", text => Number(text) is null ? null : text);
        var number = text is null ? null : Number(text);
        if (number is { } known && known <= buildVersion.Version)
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

    /// <summary>
    /// The version in the file's text, if it holds one as the game writes it: decimal digits without a sign or a leading
    /// zero, with white space around them. "-0" or "00" is no version that any build wrote, and read as 0 it would move
    /// every save aside.
    /// </summary>
    private static int? Number(string text)
    {
        var digits = text.Trim();
        return
            digits.Length > 0
            && digits.All(char.IsAsciiDigit)
            && (digits.Length == 1 || digits[0] != '0')
            && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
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
