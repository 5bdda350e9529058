namespace Pellum.Shared;

/// <summary>The base of a storage: one record, loaded when the storage is made and written whole after each change.</summary>
public abstract class SaveFile<T> : ISaveAble<T>
    where T : class
{
    private readonly ILocalPersister persister;
    private readonly string filename;

    /// <param name="persister">Reads and writes the file.</param>
    /// <param name="filename">The file's name. One without ".json" survives a change of the save format.</param>
    /// <param name="createDefault">Makes the record when none is stored.</param>
    protected SaveFile(ILocalPersister persister, string filename, Func<T> createDefault)
    {
        this.persister = persister;
        this.filename = filename;
        var stored = persister.Load(this);
        WasStored = stored is not null;
        Record = stored ?? createDefault();
    }

    /// <summary>Whether the record came from the file rather than from the defaults.</summary>
    public bool WasStored { get; }

    protected T Record { get; set; }

    public T GetSaveData() => Record;

    public string GetSaveDataFilename() => filename;

    /// <summary>Writes the record now, or with a later save if the disk refuses.</summary>
    public void Save() => persister.Save(this);

    public void DeleteFile() => persister.Delete(this);
}
