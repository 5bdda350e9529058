namespace Pellum.Engine.Animation;

/// <summary>
/// A scripted sequence: numbered tracks of clips, activations, signals and sound cues on one clock. It names no scene
/// objects of its own; a <see cref="CinematicPlayer"/> binds them to the track numbers.
/// </summary>
/// <example>
/// <code>
/// new Cinematic
/// {
///     [0] = new ClipTrack("Title").Play(0.5, TitleIn),
///     [1] = new SignalTrack().Signal(2, "mid").Signal(4, "done"),
///     [4] = new ClipTrack().Play(0, DriveOff).Play(2, Arrive, blend: 0),
/// };
/// </code>
/// </example>
public sealed class Cinematic
{
    private readonly SortedDictionary<int, Track> tracks = [];

    /// <summary>The seconds that it lasts even if its tracks end sooner.</summary>
    public float MinimumDuration { get; init; }

    public float Duration
    {
        get => Math.Max(field, MinimumDuration);
        private set;
    }

    /// <summary>In order of their numbers.</summary>
    public IEnumerable<Track> Tracks => tracks.Values;

    internal IReadOnlyDictionary<int, Track> NumberedTracks => tracks;

    public Track this[int number]
    {
        get => tracks[number];
        init
        {
            tracks.Add(number, value);
            Duration = Math.Max(Duration, value.End);
        }
    }
}
