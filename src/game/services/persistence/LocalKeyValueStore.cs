/*
 * Loads the stored dictionary once, when constructed, and then has the persister save the whole of
 * it after each set or removal.
 */
namespace Pellum.Shared;

/// <summary>A key-value store whose file mirrors it after every change.</summary>
public sealed class LocalKeyValueStore : InMemoryKeyValueStore, ISaveAble<KeyValues>
{
    private readonly ILocalPersister persister;

    public LocalKeyValueStore(ILocalPersister persister)
    {
        this.persister = persister;
        Values = persister.Load(this)?.Dictionary ?? [];
    }

    public KeyValues GetSaveData() => new(Values);

    /// <summary>
    /// Having no ".json" ending keeps this file through DeleteAllData and a change of save format.
    /// </summary>
    public string GetSaveDataFilename() => "kv_store";

    public override void DeleteAll()
    {
        base.DeleteAll();
        persister.Delete(this);
    }

    protected override void OnChanged() => persister.Save(this);
}
