namespace Orvel.Halvic.Modules;

/// <summary>File access for the other modules.</summary>
public sealed class FileSystem(Logger? logger, Assert? assert, AndroidActivityProvider? androidActivityProvider)
    : NativeModule<FileSystemApi>(logger, assert, androidActivityProvider);

[HalvicApi(Android = true)]
public struct FileSystemApi
{
    public nint open;
    public nint next_entry;
    public nint get_entry_name;
    public nint free_entry_handle;
    public nint close;
    public nint create;
    public nint create_recursive;
    public nint copy;
    public nint equivalent;
    public nint remove;
    public nint rename;
    public nint status;
    public nint open_file;
    public nint close_file;
    public nint read;
    public nint write;
    public nint seek;
    public nint tell;
    public nint flush;
    public nint sync;
    public nint save_data;
    public nint save_data_atomic;
}
