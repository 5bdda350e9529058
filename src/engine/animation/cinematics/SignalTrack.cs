namespace Pellum.Engine.Animation;

/// <summary>
/// Sends named signals to the <see cref="SignalReceiver"/> of its object, by default the player's own. No signal is
/// ever lost to a seek or a long frame.
/// </summary>
public sealed class SignalTrack(string? part = "") : Track(part)
{
    private readonly List<(float Time, string Name)> signals = [];

    public SignalTrack Signal(double at, string name)
    {
        signals.Add(((float)at, name));
        Extend(at);
        return this;
    }

    internal override IEnumerable<Moment> MomentsFor(TrackTarget target) =>
        signals.Select(signal => new Moment(
            signal.Time,
            float.PositiveInfinity,
            () => target.SceneObject.Get<SignalReceiver>()?.Receive(signal.Name)
        ));
}
