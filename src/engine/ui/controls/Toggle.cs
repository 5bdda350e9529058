using Pellum.Engine.Tweening;

namespace Pellum.Engine.UI;

/// <summary>A switch or a tick box: each click flips it.</summary>
public sealed class Toggle : Control, ILayout
{
    private const float FlipSeconds = 0.14f;

    private bool isOn;
    private float? shown;

    public event Action<bool>? Changed;

    /// <summary>Fades in while it is on.</summary>
    public IFadeable? OnMark { get; set; }

    /// <summary>Slides to the right while it is on.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>How far the knob rests from its anchor, either way.</summary>
    public float KnobTravel { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            Changed?.Invoke(value);
        }
    }

    public void SetWithoutNotify(bool on) => isOn = on;

    void ILayout.Arrange()
    {
        var target = isOn ? 1f : 0f;
        var amount = MathUtil.MoveTowards(shown ?? target, target, Time.UnscaledDelta / FlipSeconds);
        shown = amount;
        OnMark?.Alpha = amount;
        Knob?.AnchoredPosition = Knob.AnchoredPosition with
        {
            X = MathUtil.SmoothStep(-KnobTravel, KnobTravel, amount),
        };
    }

    protected internal override void OnClick() => IsOn = !isOn;

    protected override void OnEnable() => shown = null;
}
