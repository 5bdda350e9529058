namespace Pellum.Engine.Animation;

/// <summary>Keeps an object switched on during some spans of a cinematic and off for the rest.</summary>
public sealed class ActivationTrack(string? part = null) : Track(part)
{
    private readonly List<(float From, float Until)> spans = [];

    /// <summary>Without an end, the object stays on, also after the cinematic.</summary>
    public ActivationTrack On(double from, double? until = null)
    {
        spans.Add(((float)from, (float)(until ?? double.PositiveInfinity)));
        Extend(until ?? from);
        return this;
    }

    internal override void Show(TrackTarget target, float time)
    {
        bool isOn = false;
        foreach (var (from, until) in spans)
            isOn |= time >= from && time < until;
        target.SceneObject.SetActive(isOn);
    }
}
