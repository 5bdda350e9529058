namespace Pellum.Sdk.Tests;

/// <summary>A data folder that outlives its hosts, to play restarts in.</summary>
internal sealed class DataFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pellum-sdk-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
