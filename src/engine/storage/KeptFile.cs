using static Pellum.Engine.DamagedFiles;

namespace Pellum.Engine;

/// <summary>
/// Reads a file that <see cref="SafeFile"/> writes with its previous generation kept. When the newest cannot be
/// understood, it is set aside as ".corrupt" and the previous one stands in: the file is written again from it, so that
/// the damage costs at most the file's last change.
/// </summary>
/// <remarks>
/// A file's text is the disk's to say, not the game's: whatever goes wrong in making a record of it, in the reader, a
/// converter or the record's own check, is that file's damage. Only the process's own distress, running out of memory or
/// being told to stop, and a build that cannot load its own code, go on to the caller, for they say nothing about the
/// file.
/// </remarks>
public static class KeptFile
{
    /// <summary>More than any record of the game's would need; a larger file is damage, and is not read into memory.</summary>
    public const long MostBytes = SafeFile.MostBytes;

    /// <summary>The record read from the file, or from its previous generation; null when there is none that reads.</summary>
    /// <param name="path">The file.</param>
    /// <param name="what">How a warning names the file.</param>
    /// <param name="understand">
    /// The record in a file's text, or null if the text does not make one. What it throws counts as null.
    /// </param>
    /// <param name="mend">
    /// For a text that is not understood, and has no previous generation that is, the text of the nearest record that
    /// would be, or null if there is none. What it throws counts as null.
    /// </param>
    public static T? Read<T>(string path, string what, Func<string, T?> understand, Func<string, string?>? mend = null)
        where T : class
    {
        understand = FromText(understand);
        mend = mend is null ? null : FromText(mend);

        // A link, even one to nothing, is damage: the file that it stands for may well have a previous generation. So is a
        // file that is missing beside one, as a write cut short between its two renames leaves it.
        var previous = path + SafeFile.PreviousSuffix;
        var isMissing = !File.Exists(path) && !Directory.Exists(path) && !SafeFile.IsLink(path);
        if (isMissing && !File.Exists(previous))
            return null;
        var text = isMissing ? null : TextOf(path);
        if (text is { Length: > 0 } && understand(text) is { } record)
            return record;

        var (older, olderText) =
            File.Exists(previous) && TextOf(previous) is { Length: > 0 } kept && understand(kept) is { } found
                ? (found, kept)
                : (null, null);
        if (isMissing && older is null)
        {
            // The generation that would stand in is damaged too: it is kept, for a later write would replace it.
            Log.Warning(
                $"The {what} {path} was missing, and the generation before it is damaged, so it starts afresh.{SetAside(previous)}"
            );
            return null;
        }

        // All that the text is made into is made before the file moves, so that a failure that is no damage leaves it.
        var (near, mended) =
            older is null
            && text is { Length: > 0 }
            && mend?.Invoke(text) is { } nearest
            && understand(nearest) is { } made
                ? (made, nearest)
                : (null, null);
        var aside = isMissing ? "" : SetAside(path);
        if (near is not null)
        {
            var written = Try(() => SafeFile.WriteText(path, mended!));
            Log.Warning(
                $"The {what} {path} held what play cannot give, and goes on from the nearest that it can.{aside}{written}"
            );
            return near;
        }
        if (older is null)
        {
            Log.Warning($"The {what} {path} is damaged and starts afresh.{aside}");
            return null;
        }

        // The damaged content is no generation worth keeping, so the previous one stays as it is.
        var rewrite = Try(() => SafeFile.WriteText(path, olderText!));
        var harm = isMissing ? "was missing" : "was damaged";
        Log.Warning($"The {what} {path} {harm}, and is back as it was before its last change.{aside}{rewrite}");
        return older;
    }

    /// <summary>What <paramref name="read"/> makes of a file's text, with every failure of it taken for null.</summary>
    public static Func<string, TResult?> FromText<TResult>(Func<string, TResult?> read)
        where TResult : class =>
        text =>
        {
            try
            {
                return read(text);
            }
            catch (Exception failure) when (!IsDistress(failure))
            {
                return null;
            }
        };

    /// <summary>
    /// A failure that comes from the state of the process, whatever it was reading: or from the build itself, which
    /// taken for damage would set aside every save of the type at every launch, until the player's progress was gone. A
    /// reader that wraps what it met, as it does a failure of a member's setter, says no less.
    /// </summary>
    private static bool IsDistress(Exception failure) =>
        failure
            is OutOfMemoryException
                or OperationCanceledException
                or ThreadInterruptedException
                or TypeLoadException
                or TypeInitializationException
                or MissingMemberException
                or BadImageFormatException
                or InvalidProgramException
                or FileLoadException
        || failure is FileNotFoundException { FileName: { } missing } && IsAssembly(missing)
        || failure is AggregateException { InnerExceptions: var inner } && inner.Any(IsDistress)
        || failure.InnerException is { } cause && IsDistress(cause);

    /// <summary>
    /// Whether a file that could not be found is a part of the build: the runtime names one that code refers to by its
    /// name and version, where a file has a path.
    /// </summary>
    private static bool IsAssembly(string name)
    {
        try
        {
            return new System.Reflection.AssemblyName(name).Version is not null;
        }
        catch (Exception notAName) when (notAName is ArgumentException or FileLoadException)
        {
            return false;
        }
    }

    /// <summary>Deletes the file and its previous generation.</summary>
    /// <remarks>The generation goes first: left alone, it would stand in for the file.</remarks>
    public static void Delete(string path)
    {
        File.Delete(path + SafeFile.PreviousSuffix);
        File.Delete(path);
    }

    /// <returns>The text, or null when it cannot be read or is no plain file of a record's size.</returns>
    private static string? TextOf(string path)
    {
        try
        {
            return SafeFile.ReadText(path, MostBytes);
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            return null;
        }
    }

    /// <returns>Null when the operation succeeded; otherwise the refusal, to end a warning.</returns>
    private static string? Try(Action operation)
    {
        try
        {
            operation();
            return null;
        }
        catch (Exception refusal) when (SafeFile.IsFileError(refusal))
        {
            return $" The disk refused to put it right: {refusal.Message}";
        }
    }
}
