using System.Numerics;
using Pellum.Engine.Tweening;

namespace Pellum.Engine.Rendering;

/// <summary>Shows a sprite in the world, around its pivot and from both sides.</summary>
public sealed class SpriteRenderer : Renderer, ITintable, ISpriteHolder
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>0 covers what lies behind, 1 only adds light to it.</summary>
    public float Additive { get; set; }

    public float Grey { get; set; }

    public float Flash { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>In local units; null for the sprite's own size. A sprite with borders keeps them as it stretches.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Repeats the sprite over <see cref="Size"/> instead of stretching it.</summary>
    public bool Tiled { get; set; }

    public FillMethod FillMethod { get; set; }

    public float FillAmount { get; set; } = 1;

    public override Bounds LocalBounds => new Bounds(Area.Min.WithZ(), Area.Max.WithZ()).Transformed(Flip);

    private Rect Area => Sprite?.RectAt(Size ?? Sprite.WorldSize) ?? default;

    private Matrix4x4 Flip => Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1);

    protected override void Draw(Painter painter)
    {
        if (Sprite is not { } sprite || Color.A <= 0)
            return;
        if (FlipX || FlipY)
            painter.Transform = Flip * painter.Transform;

        var paint = new Paint(Color, Additive, Grey, Flash);
        if (FillAmount < 1)
            painter.DrawFilled(sprite, Area, paint, FillMethod, FillAmount);
        else if (Tiled)
            painter.DrawTiled(sprite, Area, paint, 1 / sprite.PixelsPerUnit);
        else if (Size is not null && sprite.HasBorder)
            painter.DrawSliced(sprite, Area, paint, 1 / sprite.PixelsPerUnit);
        else
            painter.DrawSprite(sprite, Area, paint);
    }
}
