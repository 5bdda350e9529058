namespace Pellum.Baker;

/// <summary>Exact Euclidean distances over a grid, in linear time: the lower envelope of parabolas, by column and by row.</summary>
internal static class DistanceField
{
    private const float Far = 1e7f;

    /// <summary>For each cell, how far it lies inside (positive) or outside (negative) the covered shape.</summary>
    public static float[] Signed(byte[] coverage, int width, int height)
    {
        var toShape = SquaredDistances(coverage, width, height, covered: true);
        var toSpace = SquaredDistances(coverage, width, height, covered: false);

        // The edge runs between two cells, half a cell short of the nearest one of the other kind.
        for (var i = 0; i < toShape.Length; i++)
            toShape[i] = toShape[i] > 0 ? 0.5f - MathF.Sqrt(toShape[i]) : MathF.Sqrt(toSpace[i]) - 0.5f;
        return toShape;
    }

    private static float[] SquaredDistances(byte[] coverage, int width, int height, bool covered)
    {
        var grid = Array.ConvertAll(coverage, value => value > byte.MaxValue / 2 == covered ? 0 : Far);
        for (var x = 0; x < width; x++)
            Sweep(grid.AsSpan(x), width, height);
        for (var y = 0; y < height; y++)
            Sweep(grid.AsSpan(y * width), 1, width);
        return grid;
    }

    private static void Sweep(Span<float> line, int stride, int count)
    {
        Span<(int Apex, float Height, float Start)> envelope = stackalloc (int, float, float)[count];
        envelope[0] = (0, line[0], float.NegativeInfinity);
        var last = 0;
        for (var i = 1; i < count; i++)
        {
            var height = line[i * stride];
            float start;
            do
            {
                var (apex, apexHeight, _) = envelope[last];
                start = (height - apexHeight + (i * i - apex * apex)) / (2 * (i - apex));
            } while (start <= envelope[last].Start && --last >= 0);
            envelope[++last] = (i, height, start);
        }

        for (int i = 0, current = 0; i < count; i++)
        {
            while (current < last && envelope[current + 1].Start < i)
                current++;
            var (apex, height, _) = envelope[current];
            line[i * stride] = height + (i - apex) * (i - apex);
        }
    }
}
