/*
 * Bakes small drawings in a temporary folder and reads the resulting images, sprite index and
 * icons back from disk. Draw writes a source, Bake runs the baker over the content folder, and
 * Source and Baked give the paths on either side. Output stays in place between bakes within a
 * test, which the tests of rebaking and of repeated errors rely on. xUnit creates an instance per
 * test, so each has its own folder until Dispose deletes it.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Pellum.Engine.Rendering;
using SkiaSharp;

namespace Pellum.Baker.Tests;

public sealed class ContentBakerTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("pellum-bake-").FullName;

    /// <summary>
    /// When a constructor throws, xUnit has no instance to dispose, so the set-up runs through a
    /// helper that is handed this object.
    /// </summary>
    public ContentBakerTests() =>
        FixtureSetUp.OrDispose(this, () => Directory.CreateDirectory(Path.Combine(root, "content/fonts")));

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void SpritesArePremultipliedBottomUpAndPaddedAtEveryLevel()
    {
        // The top half is half-transparent red and the bottom half solid blue, so a flipped
        // picture and colours not multiplied by alpha would both show.
        const string GlassOverBlue =
            """<rect width="32" height="8" fill="#F00" opacity=".5"/><rect y="8" width="32" height="8" fill="#00F"/>""";
        Draw(
            "ui/panel",
            """width="32" height="16" data-pivot="4 6" data-slice="1 2 3 4" data-ppu="64" """,
            GlassOverBlue
        );
        // A green neighbour on the same page would give itself away if it bled into the panel's
        // padding.
        Draw("ui/deep/neighbour", """width="13" height="13" """, """<rect width="13" height="13" fill="#0F0"/>""");
        Assert.Empty(Bake().Errors);

        var index = BakedSprites.Read(Baked(BakedSprites.FileName));
        var (page, panel) = (Assert.Single(index.Pages), index.Sprites["ui/panel"]);
        // Drawings count from the top and sprites from the bottom: the pivot's 6 becomes 16 - 6 =
        // 10, and the slice's second and fourth numbers change places.
        Assert.Equal(
            (new Vector2(4, 10), new Vector4(1, 4, 3, 2), 64f),
            (panel.Pivot, panel.Border, panel.PixelsPerUnit)
        );
        for (var level = 0; level < page.Levels; level++)
        {
            using var reader = new BinaryReader(BakedImage.OpenLevel(Baked(page.File), level, out var length));
            var texels = reader.ReadBytes(length).Chunk(4).ToArray();
            // Takes a point relative to the sprite at full size and halves its page position once
            // per level, as the page's width is halved too. Coordinates of -1, or equal to the
            // sprite's size, land in the padding at level 0.
            byte[] At(int x, int y) =>
                texels[((panel.Y + y) >> level) * (page.Width >> level) + ((panel.X + x) >> level)];
            // Row 0 is the bottom, so it is blue, and the points just outside must repeat that
            // edge colour.
            Assert.All([At(0, 0), At(-1, -1), At(32, 0)], texel => Assert.Equal([0, 0, 255, 255], texel));
            // Row 15 is the top: red at half opacity is stored as 128 with alpha 128, where colour
            // not multiplied by alpha would be 255.
            Assert.All([At(0, 15), At(32, 16)], texel => Assert.Equal([128, 0, 0, 128], texel));
        }
    }

    [Fact]
    public void OnlyWhatChangedIsBakedAgain()
    {
        Draw("board/a");
        Draw("ui/b");
        Draw("ui/backdrop", """width="1080" height="1920" """);
        Assert.Contains("ui.backdrop.image", Bake().Written);
        Assert.Empty(Bake().Written);

        Draw("ui/b", body: """<circle r="3"/>""");
        // The new body alters pixels but not the drawing's size or place, so the index is not
        // written again, and neither is the backdrop's own image.
        Assert.Equal(["ui-0.image"], Bake().Written);

        File.Delete(Source("board/a"));
        // The board's one drawing is gone, so there is no page left to write: the index changes
        // and the old page file is deleted.
        Assert.Equal([BakedSprites.FileName], Bake().Written);
        Assert.False(File.Exists(Baked("board-0.image")));
    }

    [Fact]
    public void TheAppIconHoldsEachSizeAsAPngOfTheWholeDrawing()
    {
        // Red on the left half of the view box, which is half the size of the drawing's pixels.
        Draw(
            "icon/app",
            """width="256" height="256" viewBox="0 0 128 128" """,
            """<rect width="64" height="128" fill="#F00"/>"""
        );
        Assert.Empty(Bake().Errors);

        var icon = File.ReadAllBytes(Baked("Pellum.icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icon, 0, 4));
        Assert.Equal(icon.Length, BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(4)));
        var sizes = new Dictionary<string, int>();
        // After the eight-byte file header come the entries: four letters, then a big-endian
        // length that counts the entry's own eight-byte header. That is why the picture takes
        // length - 8 bytes and the step is the whole length.
        for (var at = 8; at < icon.Length; )
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(at + 4));
            using var png = SKBitmap.Decode(icon.AsSpan(at + 8, length - 8));
            Assert.Equal(png.Width, png.Height);
            // The red edge must lie in the middle at any size. A picture that was cropped, or not
            // scaled from its view box, would move it and fail at one of the two points.
            Assert.Equal(
                (new SKColor(255, 0, 0), new SKColor(0, 0, 0, 0)),
                (png.GetPixel(png.Width / 4, png.Height / 2), png.GetPixel(png.Width * 3 / 4, png.Height / 2))
            );
            sizes[Encoding.ASCII.GetString(icon, at, 4)] = png.Width;
            at += length;
        }
        // Some widths occur under two types, such as 256 for ic08 and ic13, so the sizes are kept
        // by type.
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["icp4"] = 16,
                ["icp5"] = 32,
                ["ic07"] = 128,
                ["ic08"] = 256,
                ["ic09"] = 512,
                ["ic10"] = 1024,
                ["ic11"] = 32,
                ["ic12"] = 64,
                ["ic13"] = 256,
                ["ic14"] = 512,
            },
            sizes
        );
    }

    [Fact]
    public void TheWindowsAndLinuxIconsAreThePngsOfTheWholeDrawing()
    {
        Draw(
            "icon/app",
            """width="256" height="256" viewBox="0 0 128 128" """,
            """<rect width="64" height="128" fill="#F00"/>"""
        );
        Assert.Empty(Bake().Errors);

        void IsTheDrawing(SKBitmap png, int size)
        {
            Assert.Equal((size, size), (png.Width, png.Height));
            Assert.Equal(
                (new SKColor(255, 0, 0), new SKColor(0, 0, 0, 0)),
                (png.GetPixel(size / 4, size / 2), png.GetPixel(size * 3 / 4, size / 2))
            );
        }

        // A directory of six bytes, then sixteen for each picture: its side (0 for 256), colours, planes, bits, length
        // and place.
        var icon = File.ReadAllBytes(Baked("Pellum.ico"));
        Assert.Equal(
            [0, 1],
            [BinaryPrimitives.ReadUInt16LittleEndian(icon), BinaryPrimitives.ReadUInt16LittleEndian(icon.AsSpan(2))]
        );
        var count = BinaryPrimitives.ReadUInt16LittleEndian(icon.AsSpan(4));
        var sizes = new List<int>();
        // Pictures must follow the directory without gaps. With the eight sizes expected below the
        // first starts at 6 + 16 * 8 = 134, each next one where the last ended, and the final end
        // must be the file's length.
        var end = 6 + 16 * count;
        for (var entry = 0; entry < count; entry++)
        {
            var at = icon.AsSpan(6 + 16 * entry);
            // One byte cannot hold 256, so the format writes it as 0.
            var size = at[0] == 0 ? 256 : at[0];
            Assert.Equal(
                (at[0], 1, 32),
                (
                    at[1],
                    BinaryPrimitives.ReadUInt16LittleEndian(at[4..]),
                    BinaryPrimitives.ReadUInt16LittleEndian(at[6..])
                )
            );
            var (length, offset) = (
                BinaryPrimitives.ReadInt32LittleEndian(at[8..]),
                BinaryPrimitives.ReadInt32LittleEndian(at[12..])
            );
            Assert.Equal(end, offset);
            end += length;
            using var png = SKBitmap.Decode(icon.AsSpan(offset, length));
            IsTheDrawing(png, size);
            sizes.Add(size);
        }
        Assert.Equal(icon.Length, end);
        Assert.Equal([16, 20, 24, 32, 40, 48, 64, 256], sizes);

        using var linux = SKBitmap.Decode(Baked("pellum.png"));
        IsTheDrawing(linux, 256);
    }

    [Fact]
    public void AFullAtlasSpillsOntoMorePages()
    {
        for (var i = 0; i < 5; i++)
            Draw($"big/{i}", """width="700" height="700" """);
        Bake();

        var index = BakedSprites.Read(Baked(BakedSprites.FileName));
        Assert.Equal(2, index.Pages.Count);
        // Five distinct combinations of page and position prove that no two drawings were put in
        // the same place.
        Assert.Equal(5, index.Sprites.Values.DistinctBy(sprite => (sprite.Page, sprite.X, sprite.Y)).Count());
    }

    [Fact]
    public void ALargeMagnifiedDrawingGetsAPageOfItsOwnThatSaysSo()
    {
        // Sky has 300 pixels for 600 units and is large. Spark also has fewer pixels than units,
        // but is small; house has one pixel per unit and star two. Only sky meets both conditions
        // for a page of its own.
        Draw("street/sky", """width="300" height="250" viewBox="0 0 600 500" """);
        Draw("street/spark", """width="80" height="80" viewBox="0 0 128 128" """);
        Draw("street/house", """width="300" height="250" viewBox="0 0 300 250" """);
        Draw("street/star", """width="300" height="250" viewBox="0 0 150 125" """);
        Bake();

        var index = BakedSprites.Read(Baked(BakedSprites.FileName));
        var pages = index.Sprites.ToDictionary(sprite => sprite.Key, sprite => index.Pages[sprite.Value.Page]);
        Assert.Equal(("street.sky.image", true), (pages["street/sky"].File, pages["street/sky"].Magnified));
        Assert.All(
            ["street/spark", "street/house", "street/star"],
            key => Assert.Equal(("street-0.image", false), (pages[key].File, pages[key].Magnified))
        );
    }

    /// <summary>
    /// In order: an unclosed element, a missing height, left and right slices of 5 + 5 in a width
    /// of 8, a pivot with one number, a text element, and a fill that refers to nothing.
    /// </summary>
    [Theory]
    [InlineData("""width="8" height="8" """, "<g>")]
    [InlineData("""width="8" """, "")]
    [InlineData("""width="8" height="8" data-slice="5 0 5 0" """, "")]
    [InlineData("""width="8" height="8" data-pivot="1" """, "")]
    [InlineData("""width="8" height="8" """, "<text>Hi</text>")]
    [InlineData("""width="8" height="8" """, """<rect width="8" height="8" fill="url(#lost)"/>""")]
    public void ABrokenDrawingIsNamedEveryTime(string attributes, string body)
    {
        Draw("ui/sound");
        Draw("ui/broken", attributes, body);
        // The second bake runs with nothing changed and must still report the error, so a failed
        // drawing may not be skipped as up to date. The good drawing beside it must add no error.
        Assert.All([Bake(), Bake()], result => Assert.Equal(Source("ui/broken"), Assert.Single(result.Errors).Path));
    }

    private BakeResult Bake() => ContentBaker.Bake(Path.Combine(root, "content"), root);

    private string Baked(string file) => Path.Combine(root, "baked", file);

    /// <summary>
    /// Made a full path because it is compared as text with the path in the baker's error.
    /// </summary>
    private string Source(string key) => Path.GetFullPath(Path.Combine(root, "content/art", key + ".svg"));

    private void Draw(string key, string attributes = """width="8" height="8" """, string body = "")
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(key))!);
        File.WriteAllText(Source(key), $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{body}</svg>""");
    }
}
