using System.Globalization;
using Newtonsoft.Json;
using Pellum.App;
using Pellum.Engine;

namespace Pellum.Shared;

/// <inheritdoc cref="ILocalPersister"/>
/// <remarks>
/// When the disk starts refusing writes during play, the game warns once and plays on with its records in memory. Each
/// later save tries again all that is owed, and a save folder that has vanished is written whole once more, so that the
/// files never hold one record's new state beside another's lost one for longer than a save.
/// </remarks>
public sealed class LocalPersister(GameSaveDataVersion buildVersion, PersistedSaveDataVersion persistedVersion)
    : ILocalPersister
{
    private const string CorruptSuffix = ".corrupt";
    private const string OldSavesFolder = "old";

    private readonly OrderedDictionary<string, Action> writers = [];
    private readonly OrderedDictionary<string, Action> owed = [];
    private bool isRefused;

    private static string SaveFolder => ApplicationPathsProvider.GetPersistantDataPath();

    public void Save<T>(ISaveAble<T> saveable)
    {
        var name = saveable.GetSaveDataFilename();
        owed.Remove(name);
        owed.Add(name, writers[name] = () => Write(saveable));
        if (!Directory.Exists(Path.Combine(Paths.Data, ApplicationPathsProvider.PREFIX)))
            foreach (var (other, write) in writers)
                owed.TryAdd(other, write);

        try
        {
            persistedVersion.SaveIfUnsaved();
            while (owed.Count > 0)
            {
                owed.GetAt(0).Value();
                owed.RemoveAt(0);
            }
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            if (!isRefused)
                Log.Warning(
                    $"Progress is not being saved, because {Paths.Data} cannot be written: {refusal.Message} The game plays on, and saves again when it can."
                );
            isRefused = true;
            return;
        }

        if (isRefused)
            Log.Info("Progress is being saved again.");
        isRefused = false;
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
        writers[saveable.GetSaveDataFilename()] = () => Write(saveable);
        if (!File.Exists(path) || File.ReadAllText(path) is not { Length: > 0 } text)
            return null;
        if (Parse<T>(text) is { } record)
            return record;

        Log.Warning($"The save file {path} is damaged. It is kept as {Path.GetFileName(path)}{CorruptSuffix}.");
        DiskAccess.Try(() => File.Move(path, path + CorruptSuffix, overwrite: true), $"rename {path}");
        return null;
    }

    public void Delete<T>(ISaveAble<T> saveable)
    {
        var name = saveable.GetSaveDataFilename();
        writers.Remove(name);
        owed.Remove(name);
        DiskAccess.Try(() => File.Delete(PathOf(saveable)), $"delete {name}");
    }

    public void DeleteAllData() => Array.ForEach(JsonSaves(), File.Delete);

    private static void Write<T>(ISaveAble<T> saveable) =>
        SafeFile.WriteText(PathOf(saveable), Json.Serialize(saveable.GetSaveData()) + "\n");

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
