using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Engine.UI;

/// <summary>
/// A sprite in a rectangle. A plain sprite keeps its shape and a sliced one keeps its borders; one that is sliced only
/// sideways, like a pill, scales its ends with its height. Without a sprite it draws nothing.
/// </summary>
public class Image : Graphic, ISpriteHolder
{
    public Sprite? Sprite { get; set; }

    /// <summary>Stretches a plain sprite over the whole rectangle.</summary>
    public bool Stretched { get; set; }

    public bool Tiled { get; set; }

    /// <summary>0 covers what lies behind; 1 only adds light to it.</summary>
    public float Additive { get; set; }

    /// <summary>1 turns it into a silhouette in its colour.</summary>
    public float Flash { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>How much of it shows. A sliced sprite filled from the left shortens and keeps its ends.</summary>
    public float FillAmount
    {
        get;
        set => field = MathUtil.Clamp01(value);
    } = 1f;

    public void SetSprite(string key) => Sprite = Sprite.Get(key);

    public void SetNativeSize() => RectTransform.Size = Sprite?.Size ?? Vector2.Zero;

    protected internal override void Draw(Painter painter, in Paint inherited)
    {
        if (Sprite is not { } sprite || FillAmount <= 0f)
            return;

        var paint = new Paint(Color * inherited.Color, Additive, inherited.Grey, Flash);
        var rect = RectTransform.Rect;
        if (Tiled)
            painter.DrawTiled(sprite, rect, paint);
        else if (sprite.HasBorder && FillMethod == FillMethod.FromLeft)
            DrawSliced(painter, sprite, rect with { Width = FilledWidth(sprite, rect.Size, FillAmount) }, paint);
        else if (FillAmount < 1f)
            painter.DrawFilled(sprite, Fitted(sprite, rect), paint, FillMethod, FillAmount);
        else
            painter.DrawSprite(sprite, Fitted(sprite, rect), paint);
    }

    /// <summary>
    /// How wide a sliced sprite filled from the left is drawn. A short fill keeps the whole width of its two ends, as far
    /// as the rectangle has room, since squeezing them would leave a sliver that no longer reads as a filling.
    /// </summary>
    internal static float FilledWidth(Sprite sprite, Vector2 size, float amount)
    {
        var across = sprite.Border.Y + sprite.Border.W;
        var scale = across == 0f ? size.Y / sprite.Size.Y : MathF.Min(1f, size.Y / across);
        var ends = (sprite.Border.X + sprite.Border.Z) * scale;
        return MathF.Min(size.X, MathF.Max(size.X * amount, ends));
    }

    private static void DrawSliced(Painter painter, Sprite sprite, Rect rect, in Paint paint)
    {
        var borders = new Vector2(sprite.Border.X + sprite.Border.Z, sprite.Border.Y + sprite.Border.W);
        var scale =
            borders.Y == 0f
                ? rect.Height / sprite.Size.Y
                : MathF.Min(1f, MathF.Min(rect.Width / borders.X, rect.Height / borders.Y));
        painter.DrawSliced(sprite, rect, paint, scale);
    }

    private Rect Fitted(Sprite sprite, Rect rect)
    {
        var room = rect.Size / sprite.Size;
        return Stretched || sprite.HasBorder
            ? rect
            : Rect.FromCenter(rect.Center, sprite.Size * MathF.Min(room.X, room.Y));
    }
}
