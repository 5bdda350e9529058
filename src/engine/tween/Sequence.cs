namespace Pellum.Engine.Tweening;

/// <summary>
/// Tweens, pauses and callbacks laid out on one clock. A tween that is added belongs to the sequence from then on:
/// give it its delay and loops first, and control it through the sequence.
/// </summary>
public sealed class Sequence : Tween
{
    private const float BeforeStart = -1;

    private readonly List<Step> steps = [];
    private float time = BeforeStart;
    private float lastAppendedAt;

    internal Sequence()
        : base(0) => Ease = Ease.Linear;

    // A finite sequence plays on without a lost part, since someone may wait for its callbacks.
    internal override bool HasLostTarget =>
        base.HasLostTarget || (Loops == Forever && steps.Exists(static step => step.Tween is { HasLostTarget: true }));

    /// <summary>Plays <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        lastAppendedAt = LoopDuration;
        return Insert(lastAppendedAt, tween);
    }

    /// <summary>Plays <paramref name="tween"/> together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (tween.IsNested || tween.Loops == Forever)
            throw new ArgumentException("A sequence takes only finite tweens that belong to no other.", nameof(tween));

        tween.IsNested = true;
        float start = at + tween.Delay;
        return Add(new Step(start, start + tween.Duration, tween, null));
    }

    public Sequence AppendInterval(float seconds)
    {
        lastAppendedAt = LoopDuration;
        LoopDuration += seconds;
        return this;
    }

    /// <summary>Puts a pause before everything added so far. Unlike a delay, it is part of every loop.</summary>
    public Sequence PrependInterval(float seconds)
    {
        for (int i = 0; i < steps.Count; i++)
            steps[i] = steps[i] with { Start = steps[i].Start + seconds, End = steps[i].End + seconds };
        lastAppendedAt += seconds;
        LoopDuration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action? callback)
    {
        lastAppendedAt = LoopDuration;
        return InsertCallback(lastAppendedAt, callback);
    }

    public Sequence InsertCallback(float at, Action? callback) => Add(new Step(at, at, null, callback));

    private protected override void Begin() { }

    private protected override void Apply(float progress, bool withCallbacks)
    {
        float from = time;
        time = Math.Clamp(progress, 0, 1) * LoopDuration;
        if (time >= from)
            PlayForwards(from, time, withCallbacks);
        else
            PlayBackwards(from, time);
    }

    private protected override void ShowStart()
    {
        PlayBackwards(time, BeforeStart);
        time = BeforeStart;
    }

    private Sequence Add(Step step)
    {
        steps.Insert(steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        LoopDuration = Math.Max(LoopDuration, step.End);
        return this;
    }

    private void PlayForwards(float from, float to, bool withCallbacks)
    {
        // A callback that kills, completes or restarts the sequence ends this pass.
        for (int i = 0; i < steps.Count && steps[i].Start <= to && IsActive && time == to; i++)
        {
            var step = steps[i];
            if (step.End <= from)
                continue;

            if (step.Tween is { IsActive: true, HasLostTarget: false } tween)
            {
                tween.Seek(to >= step.End ? tween.Duration : to - step.Start, withCallbacks);
                if (withCallbacks && to >= step.End)
                    Log.Guard(tween.Completed);
            }
            else if (withCallbacks)
            {
                Log.Guard(step.Callback);
            }
        }
    }

    private void PlayBackwards(float from, float to)
    {
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            var step = steps[i];
            if (step.Start > from || step.End <= to || step.Tween is not { IsActive: true, HasLostTarget: false } tween)
                continue;

            if (to < step.Start)
                tween.Rewind();
            else
                tween.Seek(to - step.Start, withCallbacks: false);
        }
    }

    private readonly record struct Step(float Start, float End, Tween? Tween, Action? Callback);
}
