namespace Pellum.Engine.Animation;

/// <summary>One lane of a <see cref="Cinematic"/>, acting on one object.</summary>
/// <param name="part">
/// The path of that object below the player (empty for the player's own), or null when it is bound at run time.
/// </param>
public abstract class Track(string? part)
{
    /// <summary>When the last thing on the track ends.</summary>
    public float End { get; private set; }

    internal string? Part => part;

    private protected void Extend(double time) => End = Math.Max(End, (float)time);

    /// <summary>Shows the track's state at a time.</summary>
    internal virtual void Show(TrackTarget target, float time) { }

    /// <summary>The things that happen once, as time passes them.</summary>
    internal virtual IEnumerable<Moment> MomentsFor(TrackTarget target) => [];
}

/// <summary>Something that happens when a cinematic's time reaches <paramref name="Time"/>.</summary>
/// <param name="Expires">A seek that lands beyond this time leaves the moment out.</param>
internal readonly record struct Moment(float Time, float Expires, Action Happen);

/// <summary>The object that a track acts on.</summary>
internal sealed class TrackTarget(SceneObject sceneObject)
{
    public SceneObject SceneObject => sceneObject;

    public Pose Pose { get; } = new(sceneObject);
}
