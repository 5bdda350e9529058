namespace Pellum.Engine.Tests;

public sealed class MadeFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellum-made-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A file that the game made goes, a link as itself and never what it leads to; a refusal, as a folder that stands
    /// at the name gives, is let be and leaves the folder as it was.
    /// </summary>
    [Theory]
    [InlineData("a file", false)]
    [RowNeeding(Need.Links, "a link to a file", false)]
    [InlineData("nothing", false)]
    [InlineData("a folder", true)]
    public void AMadeFileGoesAndARefusalIsLetBe(string made, bool stays)
    {
        var (path, target) = (Path.Combine(folder, "made.tmp"), Path.Combine(folder, "target.txt"));
        File.WriteAllText(target, "kept");
        switch (made)
        {
            case "a file":
                File.WriteAllText(path, "made");
                break;
            case "a link to a file":
                File.CreateSymbolicLink(path, target);
                break;
            case "a folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
        }

        MadeFile.Delete(path);

        Assert.Equal(stays, Path.Exists(path) || SafeFile.IsLink(path));
        Assert.Equal(stays, Directory.Exists(Path.Combine(path, "inside")));
        Assert.Equal("kept", File.ReadAllText(target));
    }
}
