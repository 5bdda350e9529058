namespace Pellum.Desktop.Tests;

/// <summary>Tests that write files, each test in a new folder of its own that goes with it.</summary>
public abstract class InOwnFolder : IDisposable
{
    protected string Folder { get; } = Directory.CreateTempSubdirectory("pellum-files-").FullName;

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
