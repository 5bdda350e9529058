using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Pellum.Shared;

/// <inheritdoc cref="ILocalPersister"/>
/// <remarks>
/// When the disk starts refusing writes during play, the game warns once and plays on with its records in memory. Each
/// later save tries again all that is owed, and a save folder that has vanished is written whole once more, so that the
/// files never hold one record's new state beside another's lost one for longer than a save. Whenever more than one
/// file is owed, they are written through the journal, which makes them one step.
/// </remarks>
public sealed class LocalPersister(GameSaveDataVersion buildVersion, PersistedSaveDataVersion persistedVersion)
    : ILocalPersister
{
    /// <summary>Where the saves of an older format are set aside.</summary>
    internal const string OldSavesFolder = DataFolders.OldSaves;

    /// <summary>The preference that holds where the saves of an older format went, until the player has been told.</summary>
    public const string MovedSavesKey = "moved_saves_folder";

    private static readonly JsonLoadSettings UniqueMembers = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    private readonly OrderedDictionary<string, Func<string>> writers = [];
    private readonly OrderedDictionary<string, Func<string>> owed = [];
    private int openSteps;
    private bool isRecovered;

    /// <summary>The saves of an older format were looked for, and set aside unless the disk refused.</summary>
    private bool isMoveTried;

    /// <summary>A step through the journal was cut short, so the journal may still be on disk and must be replaced.</summary>
    private bool mayHaveJournal;

    /// <summary>What the journal held when start-up could not write it back: those texts stand in for the files.</summary>
    private Dictionary<string, string> unfinished = [];

    public string? Refusal { get; private set; }

    public string? HeldBack { get; private set; }

    private static string SaveFolder => ApplicationPathsProvider.GetPersistantDataPath();

    private static SaveJournal Journal => new(SaveFolder);

    public void Save<T>(ISaveAble<T> saveable)
    {
        Recover();
        if (HeldBack is not null)
            return;
        var name = saveable.GetSaveDataFilename();
        owed.Remove(name);
        owed.Add(name, writers[name] = TextOf(saveable));
        if (openSteps == 0)
            WriteOwed();
    }

    public IDisposable SaveTogether()
    {
        Recover();
        openSteps++;
        return new Step(this);
    }

    public T? Load<T>(ISaveAble<T> saveable)
        where T : class
    {
        Recover();

        var (name, path) = (saveable.GetSaveDataFilename(), PathOf(saveable));
        if (SaveNames.All.GetValueOrDefault(name) != typeof(T))
            throw new InvalidOperationException($"{name} is missing from the save files as a {typeof(T).Name}.");
        writers[name] = TextOf(saveable);
        // The old game's, which the next launch sets aside as the old game left it.
        if (HeldBack is not null && SaveNames.IsOfTheFormat(name))
            return null;
        if (unfinished.TryGetValue(name, out var pending))
            owed.TryAdd(name, writers[name]);
        // What only the clock put beyond what play gives is mended without a word, and written with the next save or
        // as the game quits: a pending text is owed already.
        var (check, byClock) = (saveable as ICheckedSave<T>, false);
        T? OnTheClock(T record, bool damageCounts)
        {
            var found = check?.Check(record) ?? RecordCheck.Sound;
            byClock = found == RecordCheck.ClockMoved;
            return found switch
            {
                RecordCheck.ClockMoved => check!.Mended(record),
                RecordCheck.Damaged when damageCounts => null,
                _ => record,
            };
        }

        if (pending is not null)
            return pending is { Length: > 0 }
                ? KeptFile.FromText<T>(text => Parse<T>(text) is { } record ? OnTheClock(record, false) : null)(pending)
                : null;

        var read = KeptFile.Read(
            path,
            "save file",
            text => Parse<T>(text) is { } record ? OnTheClock(record, true) : null,
            text =>
                check is not null && Parse<T>(text, forMending: true) is { } record
                    ? Json.Serialize(check.Mended(record)) + "\n"
                    : null
        );
        if (read is not null && byClock)
            owed.TryAdd(name, writers[name]);
        return read;
    }

    public void Delete<T>(ISaveAble<T> saveable)
    {
        Recover();
        var name = saveable.GetSaveDataFilename();
        writers.Remove(name);
        owed.Remove(name);
        unfinished.Remove(name);
        if (HeldBack is null)
            DiskAccess.Try(() => KeptFile.Delete(PathOf(saveable)), $"delete {name}");
    }

    public void WriteWhatIsOwed()
    {
        if (HeldBack is null && openSteps == 0 && (owed.Count > 0 || unfinished.Count > 0))
            WriteOwed();
    }

    public void DeleteAllData()
    {
        if (HeldBack is not null)
            return;
        unfinished = [];
        Array.ForEach(Directory.GetFiles(SaveFolder, "*.json"), KeptFile.Delete);
    }

    private static Func<string> TextOf<T>(ISaveAble<T> saveable) => () => Json.Serialize(saveable.GetSaveData()) + "\n";

    private static string PathOf<T>(ISaveAble<T> saveable) => Path.Combine(SaveFolder, saveable.GetSaveDataFilename());

    /// <summary>The record in a save's text, or null when it holds none or, unless it is read for mending, one that is incomplete.</summary>
    /// <param name="text">The save's text.</param>
    /// <param name="forMending">Whether the record is read for its check to mend, which mends counts beyond 64 bits too.</param>
    /// <remarks>Throws whatever the reader or the record throws: the caller reads it through <see cref="KeptFile"/>.</remarks>
    private static T? Parse<T>(string text, bool forMending = false)
        where T : class
    {
        // A member named twice would have the reader keep only the last, whatever the first held; and a count with a
        // fraction would be rounded.
        using (var reader = new JsonTextReader(new StringReader(text)))
            JToken.ReadFrom(reader, UniqueMembers);
        var record = forMending ? Json.DeserializeForMending<T>(text) : Json.DeserializeRecord<T>(text);
        // A record that its check is to mend need not be whole yet: the one that the mend makes of it must be.
        return !forMending && record is ICheckedSaveData data && !data.IsComplete() ? null : record;
    }

    /// <summary>
    /// Finishes the step that the last run was writing when it stopped, before any file is read, and then sets aside the
    /// saves of an older format, before any is read or written.
    /// </summary>
    private void Recover()
    {
        if (!isRecovered)
            FinishUnfinishedStep();
        SetOldSavesAside();
    }

    private void FinishUnfinishedStep()
    {
        isRecovered = true;
        IReadOnlyList<PendingSave>? saves = null;
        if (
            DiskAccess.Try(() => saves = Journal.Read(), "read the journal of unfinished saves")
            && saves is not null
            && !DiskAccess.Try(() => Journal.Apply(saves), "finish the saves that were under way")
        )
        {
            unfinished = saves.ToDictionary(save => save.File, save => save.Text);
            mayHaveJournal = true;
        }
    }

    private void WriteOwed()
    {
        if (HeldBack is not null)
            return;
        if (!Directory.Exists(Path.Combine(Paths.Data, ApplicationPathsProvider.PREFIX)))
            foreach (var (other, write) in writers)
                owed.TryAdd(other, write);

        try
        {
            persistedVersion.SaveIfUnsaved();
            WriteInOneStep();
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            if (Refusal is null)
                NoRoom.WarnUnsaved(Paths.Data, refusal);
            Refusal = NoRoom.Describe(refusal, Paths.Data);
            return;
        }

        if (Refusal is not null)
            NoRoom.Regained();
        Refusal = null;
    }

    private void WriteInOneStep()
    {
        List<PendingSave> saves =
        [
            .. owed.Select(entry => new PendingSave(entry.Key, entry.Value())),
            .. unfinished
                .Where(entry => !owed.ContainsKey(entry.Key))
                .Select(entry => new PendingSave(entry.Key, entry.Value)),
        ];
        if (saves is [var only] && !mayHaveJournal)
            SafeFile.WriteText(Path.Combine(SaveFolder, only.File), only.Text, keepPrevious: true);
        else if (saves.Count > 0)
        {
            var journal = Journal;
            journal.Write(saves);
            mayHaveJournal = true;
            journal.Apply(saves);
            mayHaveJournal = false;
        }
        owed.Clear();
        unfinished = [];
    }

    /// <summary>
    /// Before the first save is read or written after a change of the save format, sets the saves of the older format
    /// aside. A move that the disk refuses is told once and left whole to the next launch: this run then neither reads
    /// nor writes any save, so that the old game's stay as it left them, and it plays a game that is not kept.
    /// </summary>
    private void SetOldSavesAside()
    {
        if (isMoveTried || persistedVersion.SaveDataVersion == buildVersion.Version)
            return;
        isMoveTried = true;
        try
        {
            MoveOldSaves();
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            Log.Warning(
                $"Could not set the old saves aside: {refusal.Message} They stay as the old version left them until a later launch can, and nothing of this run is saved."
            );
            HeldBack = NoRoom.Is(refusal)
                ? "The disk is full, so the saves of the old version could not be set aside."
                : $"The saves of the old version in {SaveFolder} could not be set aside.";
            return;
        }
        persistedVersion.UpdateVersion(buildVersion.Version);
    }

    /// <summary>
    /// Sets the saves of the older format aside together, each as what stands at its name, in a folder named for that
    /// format that none of them would overwrite: what an earlier move from the same format set aside stays as it was. One
    /// that cannot go there is set aside beside its name as damage, so that the new game never reads it.
    /// </summary>
    /// <exception cref="IOException">The disk refused to move any of them: they are all where they were.</exception>
    private void MoveOldSaves()
    {
        var saves = SaveNames.OfTheFormat(SaveFolder).ToList();
        if (saves.Count > 0)
        {
            DataFolders.ClearForFolder(Path.Combine(SaveFolder, OldSavesFolder));
            var target = FreeFolderFor(saves);
            Directory.CreateDirectory(target);
            var refused = new List<(string Save, Exception Refusal)>();
            foreach (var save in saves)
            {
                try
                {
                    SafeFile.MoveEntry(save, Path.Combine(target, Path.GetFileName(save)));
                }
                catch (Exception refusal) when (SafeFile.IsFileError(refusal))
                {
                    refused.Add((save, refusal));
                }
            }
            if (refused.Count == saves.Count)
                throw refused[0].Refusal;

            var left = string.Concat(
                refused.Select(entry =>
                    $" {Path.GetFileName(entry.Save)} could not go there: {entry.Refusal.Message}{DamagedFiles.SetAside(entry.Save)}"
                )
            );
            Log.Warning($"The saves were written in another format than this build's, and are kept in {target}.{left}");
            Preferences.SetString(MovedSavesKey, target);
            Preferences.Save();
        }

        // What the journal held for the saves set aside belongs to the old game, whether or not their files were on disk;
        // what it held for those that stay is still theirs, and is written with the next save.
        unfinished = unfinished
            .Where(entry => !SaveNames.IsOfTheFormat(entry.Key))
            .ToDictionary(entry => entry.Key, entry => entry.Value);
        mayHaveJournal = mayHaveJournal && SaveNames.Stands(Journal.FilePath);
    }

    /// <summary>
    /// The folder of the old format's saves, or, where an earlier move left saves of the same names there, or something
    /// that is no folder stands at its name, the next one beside it. A move cut short goes on in the same folder, which
    /// holds none of the names that are still to go.
    /// </summary>
    private string FreeFolderFor(List<string> saves)
    {
        var old = Path.Combine(SaveFolder, OldSavesFolder);
        var version = persistedVersion.SaveDataVersion.ToString(CultureInfo.InvariantCulture);
        for (var place = 1; ; place++)
        {
            var folder = Path.Combine(old, place == 1 ? version : FormattableString.Invariant($"{version}.{place}"));
            var isFree =
                (Directory.Exists(folder) || !Path.Exists(folder))
                && !SafeFile.IsLink(folder)
                && saves
                    .Select(save => Path.Combine(folder, Path.GetFileName(save)))
                    .All(moved => !SaveNames.Stands(moved));
            if (isFree)
                return folder;
        }
    }

    /// <summary>Ends a step of play: the outermost writes what was saved during it.</summary>
    private sealed class Step(LocalPersister persister) : IDisposable
    {
        private bool isEnded;

        public void Dispose()
        {
            if (isEnded)
                return;

            isEnded = true;
            if (--persister.openSteps == 0)
                persister.WriteOwed();
        }
    }
}
