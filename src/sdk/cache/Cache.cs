using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Pellum.Engine;

namespace Orvel.Halvic.Yarrok;

/// <summary>The stored versions of one document: a scrambled file for each, and an index that lists them.</summary>
public sealed class Cache
{
    private readonly string id;
    private readonly ICacheFileOperations files;
    private readonly ICacheEviction eviction;
    private readonly XorEncryptor encryptor;
    private readonly string folder;
    private List<CacheFileData> versions;

    public Cache(CacheID id, ICacheFileOperations fileOperations, CacheSettings settings)
    {
        this.id = id.ID;
        files = fileOperations;
        eviction = settings.Eviction;
        encryptor = new(settings.EncryptKey);
        var root =
            settings.CacheType == CacheType.PERSISTENT ? files.GetPersistentDataPath() : files.GetTemporaryDataPath();
        folder = Path.Combine(root, "yarrok_cache");
        versions = ReadIndex();
    }

    private string IndexPath => Path.Combine(folder, $"{id}_meta.json");

    /// <summary>False, with the cache as it was, when the version could not be stored.</summary>
    public bool Add(string content)
    {
        var added = new CacheFileData($"{id}_{Guid.NewGuid()}.zqc", Time.Clock.GetLocalNow().Ticks, content.Length);
        List<CacheFileData> all = [.. versions, added];
        var evicted = eviction.ValidateCacheFiles(all);
        List<CacheFileData> kept = [.. all.Except(evicted)];

        if (!Try(() => files.WriteFile(PathOf(added), encryptor.Encrypt(content))))
            return false;

        // The index goes before the deletes, so that it never names a file that is gone.
        var indexed = Try(() => files.ConvertToJson(IndexPath, new CacheData(id, [.. kept])));
        if (indexed)
            versions = kept;

        foreach (var unlisted in indexed ? evicted : [added])
            Try(() => files.DeleteFile(PathOf(unlisted)));

        return indexed;
    }

    /// <summary>Null when nothing was stored, and the empty text when it cannot be read.</summary>
    public string? GetLatest()
    {
        if (versions is not [.., var latest])
            return null;

        var content = "";
        Try(() => content = encryptor.Decrypt(files.ReadFile(PathOf(latest))));
        return content;
    }

    private List<CacheFileData> ReadIndex()
    {
        CacheData? index = null;
        Try(() => index = files.ConvertFromJson<CacheData>(files.ReadFile(IndexPath)));

        // These names are joined into paths that get deleted, so only a name that Add could have made is believed.
        var ownName = new Regex($@"\A{Regex.Escape(id)}_[0-9a-f]{{8}}(-[0-9a-f]{{4}}){{3}}-[0-9a-f]{{12}}\.zqc\z");
        return
        [
            .. (index?.CacheFiles ?? []).OfType<CacheFileData>().Where(entry => ownName.IsMatch(entry.FileName ?? "")),
        ];
    }

    private string PathOf(CacheFileData version) => Path.Combine(folder, version.FileName);

    private bool Try(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception)
            when (exception is JsonException or IndexOutOfRangeException || SafeFile.IsFileError(exception))
        {
            NoRoom.Warn($"The cache {id} met an error: {exception.Message}", exception);
            return false;
        }
    }
}
