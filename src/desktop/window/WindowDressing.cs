/*
 * Paints the window's icon into a texture and reads it back as a snapshot, and draws the
 * wallpaper, awning and frame around the picture, all scaled by the picture's height.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Desktop;

/// <summary>The art that belongs to the window rather than the game: its icon, and the wall around the picture.</summary>
internal static class WindowDressing
{
    private const int IconSize = 128;

    public static Snapshot PaintIcon(RenderPipeline pipeline)
    {
        var icon = new RenderTexture("Icon", new(IconSize, IconSize));
        pipeline.Paint(
            icon,
            painter => painter.DrawSprite(Sprite.Get("icon/app"), new Rect(0, 0, IconSize, IconSize), Color.White)
        );
        // The pixels are read before the release, while the texture still holds them.
        var pixels = pipeline.Capture(icon);
        icon.Release();
        return pixels;
    }

    public static void PaintSurround(Painter painter, PixelRect window, PixelRect picture)
    {
        // A picture half the reference height gives 0.5, which halves tiles, awning and frame
        // border alike.
        var scale = (float)picture.Height / Screen.ReferenceHeight;
        var awning = Sprite.Get("window/awning");
        var awningHeight = awning.Size.Y * scale;
        painter.DrawTiled(
            Sprite.Get("window/wallpaper"),
            new Rect(0, 0, window.Width, window.Height),
            Color.White,
            scale
        );
        // Y runs up, so this strip ends at the window's top edge, over the wallpaper already
        // drawn.
        painter.DrawTiled(
            awning,
            new Rect(0, window.Height - awningHeight, window.Width, awningHeight),
            Color.White,
            scale
        );

        var frame = Sprite.Get("window/frame");
        // Border.X serves all four sides: 20 at scale 0.5 widens a picture spanning 50 to 150 to
        // 40 to 160.
        var margin = new Vector2(frame.Border.X * scale);
        var corner = new Vector2(picture.X, picture.Y);
        var around = Rect.FromMinMax(corner - margin, corner + new Vector2(picture.Width, picture.Height) + margin);
        painter.DrawSliced(frame, around, Color.White, scale);
    }
}
