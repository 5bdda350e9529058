/*
 * Checks what painters and filled renderers put on the screen, by reading back single pixels and,
 * where batching matters, counting draw calls. Each test first sets up its renderers with Paint or
 * Fill, inherited from DrawnScene, and only then asserts. Places that nothing has painted read as
 * black, so a black sample proves that something was cut off or held back.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Desktop.Tests;

public sealed class PainterTests : DrawnScene
{
    [Fact]
    public void TexturesBlendsEffectsAndTextShareOneDraw()
    {
        var (red, green) = (new Sprite(Texture2D.Solid("Red", Red)), new Sprite(Texture2D.Solid("Green", Green)));
        var text = new TextLayout();
        text.Set(
            "I",
            new TextStyle(Font.Heading, 80)
            {
                Color = Blue,
                OutlineWidth = 0.15f,
                OutlineColor = Green,
            },
            new Rect(45, 100, 0, 0)
        );
        Paint(painter =>
        {
            // The red strip lies under the next two sprites, so their blending shows: half-clear
            // green over red gives (0.5, 0.5, 0), and additive blue gives (1, 0, 1).
            painter.DrawSprite(red, new Rect(0, 0, 30, 10), Color.White);
            painter.DrawSprite(green, new Rect(10, 0, 10, 10), Color.White.WithAlpha(0.5f));
            painter.DrawSprite(Sprite.White, new Rect(20, 0, 10, 10), new Paint(Blue, Additive: 1));
            painter.DrawSprite(red, new Rect(30, 0, 10, 10), new Paint(Color.White, Grey: 1));
            painter.DrawSprite(red, new Rect(40, 0, 10, 10), new Paint(Color.White, Flash: 1));
            text.Draw(painter, Color.White);
        });

        AssertPixels(
            (5, 5, Red),
            (15, 5, new(0.5f, 0.5f, 0)),
            (25, 5, new(1, 0, 1)),
            (35, 5, new(0.3f, 0.3f, 0.3f)),
            (45, 5, Color.White)
        );
        // The rectangle has no size, so the letter is centred on (45, 100): the outline shows
        // about 35 units above and below, and is over by 145.
        AssertPixels((45, 100, Blue), (45, 134, Green), (45, 65, Green), (45, 145, Color.Black));
        Assert.Equal(1, Graphics.Stats.DrawCalls);
    }

    [Fact]
    public void BatchesThatRunOutOfTexturesOrVerticesLoseNothing()
    {
        var shades = Enumerable.Range(1, 9).Select(i => new Color(i / 9f, 0, 0)).ToArray();
        var sprites = Array.ConvertAll(shades, shade => new Sprite(Texture2D.Solid("Shade", shade)));
        Paint(painter =>
        {
            // 3,600 unit squares fill x 0 to 89 and y 20 to 59. The first and the last are sampled
            // below, as a batch that splits could drop either end.
            for (var i = 0; i < 90 * 40; i++)
                painter.DrawSprite(Sprite.White, new Rect(i % 90, 20 + i / 90, 1, 1), new Paint(Blue, Flash: 1));
            foreach (var (i, sprite) in sprites.Index())
                painter.DrawSprite(sprite, new Rect(i * 10, 0, 10, 10), Color.White);
        });

        AssertPixels([(0, 20, Blue), (89, 59, Blue), .. shades.Select((shade, i) => (i * 10 + 5, 5, shade))]);
    }

    [Fact]
    public void ABackdropIsNotMixedWithWhatLiesOnIt()
    {
        Fill(Everywhere, Red);
        // Unlike the sprites of one painter above, which share a draw despite their different
        // paints, this small square must not join the full backdrop's draw.
        Fill(new Rect(0, 0, 5, 5), new Paint(Blue, Flash: 1));
        Assert.Equal(2, Host.Draw().DrawCalls);
    }

    [Fact]
    public void ClipsNestAndEndWithTheirRenderer()
    {
        Paint(painter =>
        {
            // Neither clip is popped. The second, 30 to 70, is cut by the first, 10 to 50, so
            // green ends at 50; the blue square outside both still shows, as the next renderer
            // starts unclipped.
            painter.PushClip(new Rect(10, 10, 40, 40));
            painter.DrawSprite(Sprite.White, Everywhere, Red);
            painter.PushClip(new Rect(30, 30, 40, 40));
            painter.DrawSprite(Sprite.White, Everywhere, Green);
        });
        Fill(new Rect(0, 100, 10, 10), Blue);

        AssertPixels(
            (9, 10, Color.Black),
            (10, 10, Red),
            (30, 30, Green),
            (49, 49, Green),
            (50, 50, Color.Black),
            (5, 105, Blue)
        );
    }

    [Fact]
    public void SlicesKeepTheirBordersAndFillsStopWhereTheyShould()
    {
        var texture = new Texture2D("Framed", new TextureDescriptor(3, 1, TextureFormat.Rgb24, Smooth: false));
        new byte[] { 255, 0, 0, 0, 255, 0, 0, 0, 255 }.CopyTo(texture.Texels);
        var framed = new Sprite("framed", texture, new Rect(0, 0, 3, 1), default, new Vector4(1, 0, 1, 0), 1);
        Paint(painter =>
        {
            // One-pixel borders at 5 units each leave red up to 5 and blue from 85, with green
            // stretched between.
            painter.DrawSliced(framed, new Rect(0, 0, 90, 10), Color.White, unitsPerPixel: 5);
            // Filling cuts the picture without squeezing it: its thirds still meet at 30 and 60,
            // and only x from 45 on is drawn.
            painter.DrawFilled(framed, new Rect(0, 10, 90, 10), Color.White, FillMethod.FromRight, 0.5f);
            // 0.375 of a turn is 135 degrees, clockwise from the top about (40, 100): (78, 70)
            // lies at about 128 degrees and is red, (70, 62) at about 142 and stays black.
            painter.DrawFilled(Sprite.White, new Rect(0, 60, 80, 80), Red, FillMethod.Clockwise, 0.375f);
        });

        AssertPixels(
            (4, 5, Red),
            (5, 5, Green),
            (84, 5, Green),
            (85, 5, Blue),
            (44, 15, Color.Black),
            (45, 15, Green),
            (61, 15, Blue)
        );
        AssertPixels((78, 138, Red), (78, 70, Red), (70, 62, Color.Black), (35, 130, Color.Black));

        // The left border turns from red to white with no new sprite or renderer, once Apply
        // follows the write.
        texture.Texels[..3].Fill(255);
        texture.Apply();
        AssertPixels((4, 5, Color.White));
    }

    [Fact]
    public void MasksHoldSpritesInOrOutUnlessTheMaterialIgnoresThem()
    {
        Fill(new Rect(0, 0, 45, 160), Color.White).SharedMaterial = Materials.Mask;
        Fill(new Rect(0, 0, 90, 10), Red).SharedMaterial = Materials.InsideMask;
        Fill(new Rect(0, 10, 90, 10), Green).SharedMaterial = Materials.OutsideMask;
        var free = Fill(new Rect(0, 20, 90, 10), Blue);
        free.SharedMaterial = Materials.InsideMask;
        // Set through Material, the change frees this strip alone: the red one shares InsideMask
        // and must stay black at (85, 5).
        free.Material.SetInt("_StencilComp", 8);

        AssertPixels(
            (5, 5, Red),
            (85, 5, Color.Black),
            (5, 15, Color.Black),
            (85, 15, Green),
            (5, 25, Blue),
            (85, 25, Blue)
        );
    }

    [Fact]
    public void ARendererThatThrowsSpoilsOnlyItself()
    {
        // Turned off before anything is drawn, so that the painter's exception is gathered in
        // Host.Errors and does not end the test.
        Host.ThrowOnLoggedException = false;
        Paint(_ => throw new InvalidOperationException());
        Fill(Everywhere, Red);

        AssertPixels((5, 5, Red));
        Assert.Single(Host.Errors);
    }
}
