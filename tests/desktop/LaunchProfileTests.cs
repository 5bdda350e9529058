using Pellum.Engine;

namespace Pellum.Desktop.Tests;

public sealed class LaunchProfileTests : InOwnFolder
{
    /// <summary>
    /// A disk with too little room for the copy of the last launch's record: what it took of the copy goes again, so that
    /// the room is left to the saves, and the record stays for a later launch.
    /// </summary>
    [Fact]
    public void ACopyThatTheDiskHasNoRoomForLeavesNothingBehind()
    {
        var cache = Directory.CreateDirectory(Path.Combine(Folder, "cache")).FullName;
        var kept = Path.Combine(cache, LaunchProfile.FileName);
        var record = Enumerable.Range(0, 10_000).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(kept, record);

        using (var lease = new DataFolderLease(Folder))
        using (LaunchProfile.Start(lease, path => new HalfFullFile(path))) { }

        Assert.Equal([kept], Directory.GetFiles(cache));
        Assert.Equal(record, File.ReadAllBytes(kept));
    }

    /// <summary>A file that takes half of what is written to it, and then refuses the rest, as a disk that fills does.</summary>
    private sealed class HalfFullFile(string path)
        : FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None)
    {
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            base.Write(buffer[..(buffer.Length / 2)]);
            base.Flush();
            throw new IOException("No space left on device", 28);
        }
    }
}
