namespace Pellum.Engine.Tests;

/// <summary>
/// A data folder that something else stands in the way of cannot be written, and the player is told what stands there:
/// a pipe is no file that already exists, and a link to nothing is no file at all.
/// </summary>
public sealed class DataFolderInTheWayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellum-in-the-way-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>What stands where the data folder, or one that holds it, belongs, and what the player is told of it.</summary>
    [Theory]
    [InlineData("a file", "DATA is a file, not a folder")]
    [RowNeeding(Need.Unix, "a pipe", "DATA is a pipe, not a folder")]
    [RowNeeding(Need.Unix, "a device", "DATA is a device, not a folder")]
    [RowNeeding(Need.Links, "a link to nothing", "DATA is a link to nothing, not a folder")]
    [RowNeeding(Need.Links, "a loop of links", "DATA is a loop of links, not a folder")]
    [RowNeeding(
        Need.Links,
        "a link to nothing on the way",
        "DATA lies inside WAY, which is a link to nothing, not a folder"
    )]
    public void WhatStandsInTheWayOfTheDataFolderIsToldByWhatItIs(string kind, string told)
    {
        var (way, target) = (Path.Combine(folder, "data"), Path.Combine(folder, "target"));
        var data = kind switch
        {
            "a device" => "/dev/null",
            "a link to nothing on the way" => Path.Combine(way, "deeper"),
            _ => way,
        };
        if (kind == "a file")
            File.WriteAllText(way, "kept");
        else if (kind != "a device")
            Garbling.Put(way, kind == "a link to nothing on the way" ? Garbling.LinkToNothing : kind, target);
        string[] before = [.. Directory.GetFileSystemEntries(folder)];

        using (var lease = new DataFolderLease(data, Path.Combine(folder, "copies")))
            Assert.Equal(
                $"Progress will not be saved, because {data} cannot be written: {told.Replace("DATA", data).Replace("WAY", way)}.",
                lease.Warning
            );

        Assert.Equal(
            before,
            Directory.GetFileSystemEntries(folder).Where(entry => !entry.EndsWith("copies", StringComparison.Ordinal))
        );
    }
}
