namespace Pellum.Engine.Tweening;

/// <summary>Moves one value away from where it stands when the tween begins.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> read;
    private readonly Action<T> write;
    private readonly Func<T, float, T> valueAt;
    private T? start;

    /// <param name="valueAt">The value for a start value and an eased progress, which may overshoot 0..1.</param>
    public ValueTween(Func<T> read, Action<T> write, Func<T, float, T> valueAt, float duration)
        : base(duration)
    {
        this.read = read;
        this.write = write;
        this.valueAt = valueAt;
    }

    /// <summary>Starts from <paramref name="value"/>, which shows at once, even during a delay.</summary>
    public ValueTween<T> From(T value)
    {
        start = value;
        write(value);
        return this;
    }

    private protected override void Begin() => start ??= read();

    private protected override void Apply(float progress, bool withCallbacks) =>
        write(valueAt(start.GetValueOrDefault(), progress));
}
