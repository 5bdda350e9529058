/*
 * Reads the SVG files in parallel, groups them by atlas, lays them out on pages and hands the
 * output one image per page plus an index. The layout is settled before any page is painted, since
 * the page recipes and the index both hold positions. Sources that fail to load are recorded as
 * errors and left out of the layout.
 */
using Pellum.Engine.Rendering;

namespace Pellum.Baker;

/// <summary>Packs the drawings of each art folder into pages, and paints the pages whose drawings have changed.</summary>
internal static class AtlasBaker
{
    private const int MaxSharedSide = 1200;
    private const int MaxSharedArea = 600_000;

    /// <summary>
    /// A magnified drawing at least this large gets a texture of its own, which keeps its largest level in a small
    /// window, where shared pages leave theirs out.
    /// </summary>
    private const int MinMagnifiedArea = 40_000;

    public static void Bake(string artFolder, BakeOutput output)
    {
        // The ordinal sort undoes the chance order of parallel loading. Without it the same files
        // could give another layout, and so other recipes.
        var pages = Directory
            .GetFiles(artFolder, "*.svg", SearchOption.AllDirectories)
            .AsParallel()
            .Select(path => output.Attempt(path, () => new Drawing(artFolder, path)))
            .OfType<Drawing>()
            .OrderBy(drawing => drawing.Key, StringComparer.Ordinal)
            .ToList()
            .GroupBy(drawing => drawing.Atlas)
            .SelectMany(Pack)
            .ToList();

        Parallel.ForEach(
            pages,
            page =>
                output.Produce(page.Description.File, page.Recipe, file => BakedImage.Write(file, page.Paint(output)))
        );

        var index = Index(pages);
        output.Produce(
            BakedSprites.FileName,
            string.Join(';', index.Pages) + string.Join(';', index.Sprites),
            index.Write
        );
    }

    private static List<AtlasPage> Pack(IGrouping<string, Drawing> atlas)
    {
        var pages = new List<AtlasPage>();
        foreach (var drawing in atlas.Where(CanShare).OrderByDescending(drawing => drawing.Height))
        {
            // This ends because an empty page takes any shared drawing: a side of 1200 makes a
            // cell of 1216, under the page's 2048.
            while (!pages.Exists(page => page.TryAdd(drawing)))
                pages.Add(new AtlasPage($"{atlas.Key}-{pages.Count}"));
        }

        pages.AddRange(atlas.Where(drawing => !CanShare(drawing)).Select(drawing => new AtlasPage(drawing)));
        return pages;
    }

    /// <summary>
    /// 1200 by 500 just meets the area limit and shares, while 1000 by 700 gets a page of its own.
    /// </summary>
    private static bool CanShare(Drawing drawing) =>
        !drawing.Repeats
        && Math.Max(drawing.Width, drawing.Height) <= MaxSharedSide
        && drawing.Width * drawing.Height <= MaxSharedArea
        && !(drawing.Magnified && drawing.Width * drawing.Height >= MinMagnifiedArea);

    private static BakedSprites Index(List<AtlasPage> pages)
    {
        var index = new BakedSprites([.. pages.Select(page => page.Description)], []);
        // The number is the page's position in this list, which must match its position in the
        // index's pages.
        foreach (var (number, page) in pages.Index())
        foreach (var (art, x, y) in page.Cells)
            index.Sprites.Add(
                art.Key,
                new(number, x, y, art.Width, art.Height, art.Pivot, art.Border, art.PixelsPerUnit)
            );
        return index;
    }
}
