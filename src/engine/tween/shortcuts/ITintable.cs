namespace Pellum.Engine.Tweening;

/// <summary>Something with a colour that tweens and clips can change: a sprite, an image, a text.</summary>
public interface ITintable : IFadeable
{
    Color Color { get; set; }

    float IFadeable.Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}
