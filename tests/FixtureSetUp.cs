namespace Pellum;

/// <summary>
/// The runner disposes of no fixture whose constructor threw, so a fixture that has made a folder by then runs the rest
/// of its set-up through this: what it made goes with the fault, and the temporary folder is left as it was.
/// </summary>
internal static class FixtureSetUp
{
    /// <param name="fixture">Disposes of whatever part of the set-up was done.</param>
    public static void OrDispose(IDisposable fixture, Action setUp)
    {
        try
        {
            setUp();
        }
        catch (Exception failure)
        {
            try
            {
                fixture.Dispose();
            }
            catch (Exception cleaning)
            {
                throw new AggregateException(failure, cleaning);
            }
            throw;
        }
    }
}

/// <summary>A folder of a test's own in the temporary folder, which goes with it however the test ends.</summary>
internal sealed class TemporaryFolder(string prefix) : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
