using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Pellum.Baker;

/// <summary>The folder of baked files. It remembers what each was made from, so that only stale ones are made again.</summary>
internal sealed class BakeOutput : IDisposable
{
    /// <summary>Raise this when the same sources should give different files.</summary>
    private const string RecipeVersion = "1";

    private const int LockAttempts = 3000;
    private static readonly TimeSpan LockRetryDelay = TimeSpan.FromMilliseconds(100);

    private readonly string bakedFolder;
    private readonly string recipeFolder;
    private readonly FileStream folderLock;
    private readonly ConcurrentBag<string> wanted = [];

    public BakeOutput(string workFolder)
    {
        bakedFolder = Directory.CreateDirectory(Path.Combine(workFolder, "baked")).FullName;
        recipeFolder = Directory.CreateDirectory(Path.Combine(workFolder, "recipes")).FullName;
        folderLock = WaitForLock(Path.Combine(workFolder, "lock"));
    }

    public ConcurrentBag<string> Written { get; } = [];

    public ConcurrentBag<ContentError> Errors { get; } = [];

    public static string Fingerprint(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    /// <summary>Runs <paramref name="write"/> unless the file already exists and was made from this recipe.</summary>
    public void Produce(string file, string recipe, Action<Stream> write)
    {
        wanted.Add(file);
        var path = Path.Combine(bakedFolder, file);
        var recipePath = Path.Combine(recipeFolder, file + ".txt");
        var fingerprint = Fingerprint(Encoding.UTF8.GetBytes(RecipeVersion + recipe));
        if (File.Exists(path) && File.Exists(recipePath) && File.ReadAllText(recipePath) == fingerprint)
            return;

        File.Delete(recipePath);
        using (var stream = File.Create(path + ".tmp"))
            write(stream);
        File.Move(path + ".tmp", path, overwrite: true);
        Written.Add(file);

        // A file baked beside an error may have a hole in it.
        if (Errors.IsEmpty)
            File.WriteAllText(recipePath, fingerprint);
    }

    /// <summary>Records a failure against its source file and lets the bake go on, so that one run names them all.</summary>
    public T? Attempt<T>(string source, Func<T> work)
        where T : class
    {
        try
        {
            return work();
        }
        catch (Exception error)
        {
            Errors.Add(new ContentError(source, error.Message));
            return null;
        }
    }

    public void DeleteLeftovers()
    {
        foreach (var file in Directory.GetFiles(bakedFolder).Select(Path.GetFileName).Except(wanted))
            File.Delete(Path.Combine(bakedFolder, file!));
    }

    public void Dispose() => folderLock.Dispose();

    // Debug and Release share the folder, and may be built at the same moment.
    private static FileStream WaitForLock(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (attempt < LockAttempts)
            {
                Thread.Sleep(LockRetryDelay);
            }
        }
    }
}
