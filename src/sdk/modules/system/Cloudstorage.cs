namespace Orvel.Halvic.Modules;

/// <summary>Keeps values that outlive a reinstall.</summary>
public sealed class Cloudstorage(Logger logger, AndroidActivityProvider androidActivityProvider)
    : NativeModule<CloudstorageApi>(Required(logger, androidActivityProvider));

[HalvicApi(Android = true)]
public struct CloudstorageApi
{
    public nint enable;
    public nint is_enabled;
    public nint save;
    public nint save_binary;
    public nint load;
    public nint load_index;
    public nint load_all_data;
    public nint clear_key;
    public nint clear_index_data;
    public nint clear_data;
    public nint wipe;
    public nint free_collection;
}

/// <summary>The stored pairs that cloud storage hands out.</summary>
public struct CloudstorageCollectionNative
{
    public nint keyvalues;
    public uint keyvaluesCount;
}
