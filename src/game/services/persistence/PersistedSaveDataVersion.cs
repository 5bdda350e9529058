using System.Globalization;

namespace Pellum.Shared;

/// <summary>Remembers which save format the files on disk were written with.</summary>
/// <remarks>
/// The file keeps no previous generation: the one before its last change would name the format that the saves were set
/// aside for, and bring the same move about again. Every build writes it at its first launch, so saves without it are no
/// other format's: they are taken to be this build's.
/// </remarks>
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
        if (!Path.Exists(path) && !SafeFile.IsLink(path))
        {
            // The first launch has no saves either, and the first load writes the file.
            if (!SaveNames.Held(Path.Combine(Paths.Data, ApplicationPathsProvider.PREFIX)).Any())
                return;
            Log.Warning(
                $"The version file of the saves {path} was missing. The saves beside it are taken to be of this build's format, and it is written again."
            );
            UpdateVersion(buildVersion.Version);
            return;
        }

        // A damaged version file says nothing about the saves, so it must not be the reason to set them aside. Nor can a
        // build have written a format newer than this one's.
        var number = Number(TextOf(path));
        if (number is { } known && known <= buildVersion.Version)
            SaveDataVersion = known;
        else
        {
            Log.Warning(
                number is { } unknown
                    ? $"The version file of the saves {path} says {unknown}, which is no format that this build knows of. The saves are kept as they are, and taken to be of this build's format."
                    : $"The version file of the saves {path} is damaged. The saves are kept as they are, and taken to be of this build's format.{DamagedFiles.SetAside(path)}"
            );
            UpdateVersion(buildVersion.Version);
        }
    }

    /// <returns>The file's text, or null where it is no plain file of a sane size, or cannot be read.</returns>
    private static string? TextOf(string path)
    {
        try
        {
            return SafeFile.ReadText(path, KeptFile.MostBytes);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            return null;
        }
    }

    /// <summary>
    /// The version in the file's text, if it holds one as the game writes it: decimal digits without a sign or a leading
    /// zero, with white space around them. "-0" or "00" is no version that any build wrote, and read as 0 it would move
    /// every save aside.
    /// </summary>
    private static int? Number(string? text)
    {
        var digits = text?.Trim() ?? "";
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
