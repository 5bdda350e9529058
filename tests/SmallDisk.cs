using System.Diagnostics;

namespace Pellum;

/// <summary>
/// A file system of its own of a few hundred kilobytes, which a test can fill: a full disk that nothing else shares.
/// Only the superuser of a Linux system that lets it mount one can have it.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    /// <summary>What the system answers where the disk has no room.</summary>
    private const int NoSpace = 28;

    /// <summary>Mounts a disk of <paramref name="kilobytes"/> on a new folder, in the temporary folder or at <paramref name="folder"/>.</summary>
    public SmallDisk(int kilobytes = 512, string? folder = null)
    {
        Folder = folder is null
            ? Directory.CreateTempSubdirectory("pellum-disk-").FullName
            : Directory.CreateDirectory(folder).FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=755", "tmpfs", Folder) is { } refusal)
        {
            Directory.Delete(Folder);
            throw new InvalidOperationException(refusal);
        }
    }

    public string Folder { get; }

    /// <summary>Why no small disk can be had here, found once by mounting one; null where one can.</summary>
    public static string? WhyNot => whyNot.Value;

    private static readonly Lazy<string?> whyNot = new(() =>
    {
        if (!OperatingSystem.IsLinux())
            return "It needs a Linux system, which this is not.";
        try
        {
            new SmallDisk().Dispose();
            return null;
        }
        catch (Exception refusal) when (refusal is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"It needs a small disk of its own, which only a superuser allowed to mount one can make: {refusal.Message}";
        }
    });

    /// <summary>Fills the disk with a file of its own, so that no more than <paramref name="room"/> bytes of room are left.</summary>
    public void FillBut(int room)
    {
        var filler = Path.Combine(Folder, "filler");
        using (var stream = new FileStream(filler, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1))
        {
            var block = new byte[4096];
            try
            {
                while (true)
                    stream.Write(block);
            }
            catch (IOException full) when (full.HResult == NoSpace)
            {
                // Full.
            }
        }
        using var cut = new FileStream(filler, FileMode.Open, FileAccess.Write);
        cut.SetLength(Math.Max(0, cut.Length - room));
    }

    public void Dispose()
    {
        Run("umount", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    /// <returns>Why the program failed, or null where it did what it was asked.</returns>
    private static string? Run(string program, params string[] words)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true };
        foreach (var word in words)
            start.ArgumentList.Add(word);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{program} ended with {process.ExitCode}: {errors.Trim()}";
    }
}
