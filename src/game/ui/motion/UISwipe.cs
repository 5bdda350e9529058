using System.Globalization;

namespace Pellum.UI;

/// <summary>Slides a banner or a popup in from a start point to a resting point, and out to a final one.</summary>
public sealed class UISwipe : Component
{
    private float timeLapsed;

    /// <summary>Counts the movements begun, so that one gives way to the next.</summary>
    private int leg;

    public required Transform SwipeTransform { get; init; }
    public required Transform StartPos { get; init; }
    public Transform? PausePos { get; init; }
    public Transform? FinalPos { get; init; }
    public Curve CurveOne { get; set; } = Curve.Eased((0f, 0f), (1f, 1f));
    public Curve CurveTwo { get; set; } = Curve.Eased((0f, 0f), (1f, 1f));
    public float ShowDuration { get; set; } = 0.25f;
    public float HideDuration { get; set; } = 0.25f;
    public float PauseDuration { get; set; } = 0.7f;
    public Label? Text { get; set; }
    public Transform? IconTransform { get; set; }

    /// <summary>Cuts the running animation short. Only <see cref="ShowAndHide"/> clears it.</summary>
    public bool ForceSkip { get; set; }

    /// <summary>How much of the banner has arrived: 0 while it is away, 1 at rest.</summary>
    public float Presence { get; private set; }

    /// <summary>From the start of the way out until the next show.</summary>
    public bool IsLeaving { get; private set; }

    private Transform Rest => PausePos ?? StartPos;

    public IEnumerator Show(Action? done)
    {
        var mine = ++leg;
        IsLeaving = false;
        yield return null;
        for (timeLapsed = 0f; timeLapsed < ShowDuration && leg == mine; )
        {
            if (ForceSkip)
            {
                done?.Invoke();
                yield break;
            }
            Presence = Advance(StartPos, Rest, CurveOne, ShowDuration);
            yield return null;
        }
        done?.Invoke();
        yield return null;
    }

    public IEnumerator Hide(Action? done)
    {
        if (FinalPos is null)
        {
            done?.Invoke();
            yield break;
        }

        var mine = ++leg;
        IsLeaving = true;
        for (timeLapsed = 0f; timeLapsed < HideDuration && leg == mine; )
        {
            if (ForceSkip)
            {
                ForceHide();
                done?.Invoke();
                yield break;
            }
            Presence = 1f - Advance(Rest, FinalPos, CurveTwo, HideDuration);
            yield return null;
        }
        done?.Invoke();
        if (leg == mine)
            SwipeTransform.SceneObject.SetActive(false);
        yield return null;
    }

    public IEnumerator ShowAndHide(Action? done)
    {
        yield return Show(null);
        for (var rested = 0f; rested < PauseDuration && !ForceSkip; rested += Time.Delta)
            yield return null;

        var skipped = ForceSkip;
        if (skipped)
            ForceHide();
        else
            yield return Hide(null);
        ForceSkip = false;
        done?.Invoke();
        if (!skipped)
            yield return null;
    }

    /// <summary>Slides in from the start. The task also ends if this object is switched off on the way.</summary>
    public Task Show2()
    {
        Place(StartPos, active: true, presence: 0f);
        return Run(Show(null), whenInactive: ForceShow);
    }

    /// <summary>Slides out. The task also ends if this object is switched off on the way.</summary>
    public Task Hide2() => Run(Hide(null), whenInactive: ForceHide);

    public void ForceShow() => Place(PausePos, active: true, presence: 1f);

    public void ForceHide() => Place(FinalPos, active: false, presence: 0f);

    public void Teardown() => timeLapsed = 0f;

    public void SetText(string text) => Text?.Text = text;

    /// <summary>Replaces the text by its first number plus a change; a text without one stays.</summary>
    public void ApplyTextDelta(int delta)
    {
        var digits = (Text?.Text ?? "").SkipWhile(each => !char.IsAsciiDigit(each)).TakeWhile(char.IsAsciiDigit);
        if (int.TryParse(digits.ToArray(), CultureInfo.InvariantCulture, out var number))
            Text?.SetNumber(number + delta);
    }

    public Transform? GetIconTransform() => IconTransform;

    private Task Run(IEnumerator routine, Action whenInactive)
    {
        if (SceneObject.ActiveInHierarchy)
            return StartRoutine(routine).AsTask();
        whenInactive();
        return Task.CompletedTask;
    }

    private float Advance(Transform from, Transform to, Curve curve, float duration)
    {
        timeLapsed += Time.Delta;
        var progress = MathUtil.Clamp01(timeLapsed / duration);
        SwipeTransform.Position = Vector3.Lerp(from.Position, to.Position, curve.Evaluate(progress));
        return progress;
    }

    private void Place(Transform? at, bool active, float presence)
    {
        leg++;
        (Presence, IsLeaving) = (presence, !active);
        if (at is not null)
            SwipeTransform.Position = at.Position;
        SwipeTransform.SceneObject.SetActive(active);
    }
}
