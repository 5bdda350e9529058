namespace Pellum.Shared;

/// <summary>
/// Tries again, every few seconds of the frame clock, to write what a refusing disk left owed, so that the saves land
/// soon after the disk takes writes again, whether or not the player changes anything meanwhile. While nothing is
/// owed, a frame only asks whether anything is.
/// </summary>
public sealed class OwedSaves(ILocalPersister persister) : IUpdatable
{
    /// <summary>How long the game waits between two tries, in seconds.</summary>
    private const double Interval = 2;

    /// <summary>When the next try is due, while the disk refuses.</summary>
    private double? nextTry;

    public void Update()
    {
        if (persister.Refusal is null)
        {
            nextTry = null;
            return;
        }
        // The refusal came with a try of its own, so the first again waits a whole interval.
        nextTry ??= Time.UnscaledElapsed + Interval;
        if (Time.UnscaledElapsed < nextTry)
            return;

        nextTry = Time.UnscaledElapsed + Interval;
        persister.WriteWhatIsOwed();
    }
}
