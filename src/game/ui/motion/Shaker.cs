namespace Pellum.UI;

/// <summary>Rocks an element. Cancelling leaves it at the angle that it had.</summary>
public sealed class Shaker : RepeatingTween
{
    public int ZDegree { get; set; } = 10;

    protected override Tween CreateTween() => AnimatingTransform.LocalRotateTo(new Vector3(0f, 0f, ZDegree), Duration);
}
