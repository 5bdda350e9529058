using System.Globalization;
using Newtonsoft.Json;
using Pellum.App;
using Pellum.Engine;

namespace Pellum.Shared;

/// <inheritdoc cref="ILocalPersister"/>
public sealed class LocalPersister(GameSaveDataVersion buildVersion, PersistedSaveDataVersion persistedVersion)
    : ILocalPersister
{
    private const string CorruptSuffix = ".corrupt";
    private const string OldSavesFolder = "old";

    private static string SaveFolder => ApplicationPathsProvider.GetPersistantDataPath();

    public void Save<T>(ISaveAble<T> saveable)
    {
        persistedVersion.SaveIfUnsaved();
        SafeFile.WriteText(PathOf(saveable), Json.Serialize(saveable.GetSaveData()) + "\n");
    }

    public T? Load<T>(ISaveAble<T> saveable)
        where T : class
    {
        if (
            persistedVersion.SaveDataVersion != buildVersion.Version
            && DiskAccess.Try(MoveOldSaves, "set the old saves aside")
        )
            persistedVersion.UpdateVersion(buildVersion.Version);

        var path = PathOf(saveable);
        if (!File.Exists(path) || File.ReadAllText(path) is not { Length: > 0 } text)
            return null;
        if (Parse<T>(text) is { } record)
            return record;

        Log.Warning($"The save file {path} is damaged. It is kept as {Path.GetFileName(path)}{CorruptSuffix}.");
        DiskAccess.Try(() => File.Move(path, path + CorruptSuffix, overwrite: true), $"rename {path}");
        return null;
    }

    public void Delete<T>(ISaveAble<T> saveable) => File.Delete(PathOf(saveable));

    public void DeleteAllData() => Array.ForEach(JsonSaves(), File.Delete);

    private static string PathOf<T>(ISaveAble<T> saveable) => Path.Combine(SaveFolder, saveable.GetSaveDataFilename());

    private static string[] JsonSaves() => Directory.GetFiles(SaveFolder, "*.json");

    private static T? Parse<T>(string text)
        where T : class
    {
        try
        {
            var record = Json.Deserialize<T>(text);
            return record is ICheckedSaveData data && !data.IsComplete() ? null : record;
        }
        catch (Exception error)
            when (error is JsonException or ArgumentException or FormatException or OverflowException)
        {
            return null;
        }
    }

    private void MoveOldSaves()
    {
        var target = Path.Combine(
            SaveFolder,
            OldSavesFolder,
            persistedVersion.SaveDataVersion.ToString(CultureInfo.InvariantCulture)
        );
        foreach (var file in JsonSaves())
        {
            Directory.CreateDirectory(target);
            File.Move(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }
    }
}
