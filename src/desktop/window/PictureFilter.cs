using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Pellum.Desktop;

/// <summary>
/// What the window does, on the processor, to a picture that the processor drew: it smooths the edges of the meshes
/// that the picture marks and scales the picture to its place in the window. A software rasteriser pays several times
/// as much for its own smooth scaling as these loops do, and could not afford the smoothing at all.
/// </summary>
/// <remarks>
/// Pictures are rows of RGBA bytes from the bottom up, as the device reads them; the window's rows run from the top
/// down. A mesh marks its pixels by leaving their alpha out. The smoothing blends along the edges in and beside those
/// pixels, as the device's own edge smoothing does, and leaves sprites, text and the board crisp. Every pixel that
/// leaves here is opaque.
/// </remarks>
internal sealed class PictureFilter
{
    private const int Channels = 4;
    private const uint Opaque = 0xFF000000;

    /// <summary>Weights of red, green and blue in a pixel's brightness, out of 256.</summary>
    private const uint RedLuma = 77;
    private const uint GreenLuma = 151;
    private const uint BlueLuma = 28;

    /// <summary>Brightness and alpha are added up over blocks of four pixels: this is the most that a block holds.</summary>
    private const float FullBlock = 4 * 255;

    /// <summary>Two blocks of four pixels whose alphas add up to less than this, of 8 x 255, touch a mesh.</summary>
    private const ushort MarkedAlphas = (ushort)(7.2f * 255);

    private const float FaintestEdge = 0.05f;

    /// <summary>
    /// The squares of the steps along the two diagonals of a pixel on an edge add up to more than this, in the units of
    /// a block: the edge's strength is the length of (falling - rising, rising + falling), which is twice as long.
    /// </summary>
    private const int FaintestSteps = (int)(FaintestEdge * FaintestEdge * FullBlock * FullBlock / 2);

    private const float LongestReach = 3f;
    private const float NearTap = 0.35f;

    private const int WeightBits = 8;
    private const int WholeWeight = 1 << WeightBits;

    private static readonly Vector128<byte> AsIs = Vector128<byte>.Indices;

    /// <summary>Bytes 2, 1, 0, 3 of each pixel, as each little-endian word lists them from its lowest byte.</summary>
    private static readonly Vector128<byte> RedBlueSwapped = Vector128
        .Create(0x03000102u, 0x07040506u, 0x0B08090Au, 0x0F0C0D0Eu)
        .AsByte();

    private byte[] luma = [];
    private byte[] alpha = [];
    private readonly ushort[][] lumaBlocks = Pair();
    private readonly ushort[][] alphaBlocks = Pair();

    private (int Width, int Height, int TargetWidth, int TargetHeight) shape;
    private int[] columnOffsets = [];
    private Vector128<ushort>[] columnWeights = [];
    private int[] rowsBelow = [];
    private ushort[] rowWeights = [];
    private ushort[] widened = [];
    private readonly ushort[][] spread = Pair();
    private readonly int[] spreadRows = [-1, -1];
    private readonly ushort[][] doubled = Pair();

    /// <summary>Two rows, both empty until the first picture gives them their size.</summary>
    private static ushort[][] Pair() => new ushort[][] { [], [] };

    /// <summary>Where the window takes its pixels: rows from the top down, <paramref name="pitch"/> bytes apart.</summary>
    public readonly ref struct Target(Span<byte> pixels, int pitch, int width, int height, bool swapsRedAndBlue)
    {
        public Span<byte> Pixels { get; } = pixels;
        public int Pitch { get; } = pitch;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public bool SwapsRedAndBlue { get; } = swapsRedAndBlue;

        /// <summary>The bytes of a row counted from the bottom, as the picture counts them.</summary>
        public Span<byte> RowFromBelow(int row) => Pixels.Slice((Height - 1 - row) * Pitch, Width * Channels);

        public Vector128<byte> Order => SwapsRedAndBlue ? RedBlueSwapped : AsIs;
    }

    /// <summary>Copies the picture, opaque, with the edges in and beside its marked pixels blended along their run.</summary>
    public void SmoothMarkedEdges(ReadOnlySpan<byte> source, int width, int height, Span<byte> target)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(source[..(width * height * Channels)]);
        var into = MemoryMarshal.Cast<byte, uint>(target);
        var marked = MakeOpaque(pixels, into[..pixels.Length]);
        if (!marked || width < 3 || height < 3)
            return;

        Split(pixels, width * height);
        var blocks = width - 1;
        for (var i = 0; i < 2; i++)
        {
            if (lumaBlocks[i].Length < blocks)
                (lumaBlocks[i], alphaBlocks[i]) = (new ushort[blocks], new ushort[blocks]);
        }

        AddBlocks(luma, width, 0, lumaBlocks[0]);
        AddBlocks(alpha, width, 0, alphaBlocks[0]);
        // The rim of the picture is left as it is: nothing of a mesh reaches it that a player could see.
        for (var y = 1; y < height - 1; y++)
        {
            var (now, before) = (y & 1, (y - 1) & 1);
            AddBlocks(luma, width, y, lumaBlocks[now]);
            AddBlocks(alpha, width, y, alphaBlocks[now]);
            if (AnyMarked(pixels, width, y))
                SmoothRow(
                    source,
                    width,
                    height,
                    y,
                    lumaBlocks[now],
                    lumaBlocks[before],
                    alphaBlocks[now],
                    alphaBlocks[before],
                    into
                );
        }
    }

    /// <summary>
    /// Scales smoothly into the window, as the device's linear filtering does: pixel centres map onto pixel centres.
    /// </summary>
    public void Scale(ReadOnlySpan<byte> source, int width, int height, in Target target)
    {
        if ((target.Width, target.Height) == (width, height))
            CopyRows(source, width, height, target);
        else if ((target.Width, target.Height) == (2 * width, 2 * height))
            Double(source, width, height, target);
        else
            Resample(source, width, height, target);
    }

    private static bool MakeOpaque(ReadOnlySpan<uint> pixels, Span<uint> into)
    {
        var opaque = Vector128.Create(Opaque);
        var marks = Vector128<uint>.Zero;
        ref var from = ref MemoryMarshal.GetReference(pixels);
        ref var to = ref MemoryMarshal.GetReference(into);
        var i = 0;
        for (; i + Vector128<uint>.Count <= pixels.Length; i += Vector128<uint>.Count)
        {
            var pixel = Vector128.LoadUnsafe(ref from, (nuint)i);
            marks |= ~pixel & opaque;
            (pixel | opaque).StoreUnsafe(ref to, (nuint)i);
        }
        var marked = marks != Vector128<uint>.Zero;
        for (; i < pixels.Length; i++)
        {
            marked |= pixels[i] < Opaque;
            into[i] = pixels[i] | Opaque;
        }
        return marked;
    }

    /// <summary>Each pixel's brightness and alpha, a byte each.</summary>
    private void Split(ReadOnlySpan<uint> pixels, int count)
    {
        if (luma.Length < count)
            (luma, alpha) = (new byte[count], new byte[count]);

        var low = Vector128.Create(0xFFu);
        var (red, green, blue) = (Vector128.Create(RedLuma), Vector128.Create(GreenLuma), Vector128.Create(BlueLuma));
        ref var from = ref MemoryMarshal.GetReference(pixels);
        var i = 0;
        for (; i + 4 * Vector128<uint>.Count <= count; i += 4 * Vector128<uint>.Count)
        {
            var (p0, p1, p2, p3) = (
                Vector128.LoadUnsafe(ref from, (nuint)i),
                Vector128.LoadUnsafe(ref from, (nuint)i + 4),
                Vector128.LoadUnsafe(ref from, (nuint)i + 8),
                Vector128.LoadUnsafe(ref from, (nuint)i + 12)
            );
            Vector128
                .Narrow(Vector128.Narrow(Luma(p0), Luma(p1)), Vector128.Narrow(Luma(p2), Luma(p3)))
                .StoreUnsafe(ref luma[0], (nuint)i);
            Vector128
                .Narrow(Vector128.Narrow(p0 >> 24, p1 >> 24), Vector128.Narrow(p2 >> 24, p3 >> 24))
                .StoreUnsafe(ref alpha[0], (nuint)i);
        }
        for (; i < count; i++)
        {
            var pixel = pixels[i];
            luma[i] = (byte)(
                ((pixel & 0xFF) * RedLuma + ((pixel >> 8) & 0xFF) * GreenLuma + ((pixel >> 16) & 0xFF) * BlueLuma) >> 8
            );
            alpha[i] = (byte)(pixel >> 24);
        }

        Vector128<uint> Luma(Vector128<uint> pixel) =>
            ((pixel & low) * red + ((pixel >> 8) & low) * green + ((pixel >> 16) & low) * blue) >> 8;
    }

    /// <summary>Adds up each block of four whose lower left pixel is in this row.</summary>
    private static void AddBlocks(byte[] plane, int width, int row, ushort[] into)
    {
        var (below, above) = (row * width, (row + 1) * width);
        var x = 0;
        for (; x + Vector128<byte>.Count + 1 <= width; x += Vector128<byte>.Count)
        {
            var (a, a1) = Vector128.Widen(Vector128.LoadUnsafe(ref plane[0], (nuint)(below + x)));
            var (b, b1) = Vector128.Widen(Vector128.LoadUnsafe(ref plane[0], (nuint)(below + x + 1)));
            var (c, c1) = Vector128.Widen(Vector128.LoadUnsafe(ref plane[0], (nuint)(above + x)));
            var (d, d1) = Vector128.Widen(Vector128.LoadUnsafe(ref plane[0], (nuint)(above + x + 1)));
            (a + b + c + d).StoreUnsafe(ref into[0], (nuint)x);
            (a1 + b1 + c1 + d1).StoreUnsafe(ref into[0], (nuint)(x + Vector128<ushort>.Count));
        }
        for (; x < width - 1; x++)
            into[x] = (ushort)(plane[below + x] + plane[below + x + 1] + plane[above + x] + plane[above + x + 1]);
    }

    private static bool AnyMarked(ReadOnlySpan<uint> pixels, int width, int y) =>
        pixels.Slice((y - 1) * width, 3 * width).IndexOfAnyExceptInRange(Opaque, uint.MaxValue) >= 0;

    /// <summary>
    /// The blocks of four of which a pixel is a corner: the one above and to its right, and the one below and to its
    /// left, tell whether it touches a mesh and how the brightness rises along one diagonal; the other two, how it
    /// falls along the other.
    /// </summary>
    private static void SmoothRow(
        ReadOnlySpan<byte> source,
        int width,
        int height,
        int y,
        ushort[] lumaNow,
        ushort[] lumaBefore,
        ushort[] alphaNow,
        ushort[] alphaBefore,
        Span<uint> into
    )
    {
        var fewestAlphas = Vector128.Create(MarkedAlphas);
        var faintest = Vector128.Create(FaintestSteps);
        var x = 1;
        for (; x + Vector128<ushort>.Count <= width - 1; x += Vector128<ushort>.Count)
        {
            var alphas =
                Vector128.LoadUnsafe(ref alphaNow[0], (nuint)x)
                + Vector128.LoadUnsafe(ref alphaBefore[0], (nuint)(x - 1));
            var near = Vector128.LessThan(alphas, fewestAlphas);
            if (near == Vector128<ushort>.Zero)
                continue;

            var rising = (
                Vector128.LoadUnsafe(ref lumaNow[0], (nuint)x) - Vector128.LoadUnsafe(ref lumaBefore[0], (nuint)(x - 1))
            ).AsInt16();
            var falling = (
                Vector128.LoadUnsafe(ref lumaBefore[0], (nuint)x) - Vector128.LoadUnsafe(ref lumaNow[0], (nuint)(x - 1))
            ).AsInt16();
            var (risingLow, risingHigh) = Vector128.Widen(rising);
            var (fallingLow, fallingHigh) = Vector128.Widen(falling);
            var steep = Vector128.Narrow(
                Vector128.GreaterThan(risingLow * risingLow + fallingLow * fallingLow, faintest),
                Vector128.GreaterThan(risingHigh * risingHigh + fallingHigh * fallingHigh, faintest)
            );
            var edges = Vector128.ExtractMostSignificantBits(near & steep.AsUInt16());
            while (edges != 0)
            {
                var lane = BitOperations.TrailingZeroCount(edges);
                edges &= edges - 1;
                SmoothPixel(
                    source,
                    width,
                    height,
                    x + lane,
                    y,
                    rising.GetElement(lane),
                    falling.GetElement(lane),
                    into
                );
            }
        }
        for (; x < width - 1; x++)
        {
            if (alphaNow[x] + alphaBefore[x - 1] < MarkedAlphas)
                SmoothPixel(
                    source,
                    width,
                    height,
                    x,
                    y,
                    lumaNow[x] - lumaBefore[x - 1],
                    lumaBefore[x] - lumaNow[x - 1],
                    into
                );
        }
    }

    private static void SmoothPixel(
        ReadOnlySpan<byte> source,
        int width,
        int height,
        int x,
        int y,
        int risingBlocks,
        int fallingBlocks,
        Span<uint> into
    )
    {
        var (rising, falling) = (risingBlocks / FullBlock, fallingBlocks / FullBlock);
        var along = new Vector2(falling - rising, rising + falling);
        if (along.LengthSquared() < FaintestEdge * FaintestEdge)
            return;

        // The flatter an edge runs, the longer its steps are.
        along = Vector2.Normalize(along);
        along *= MathF.Min(0.5f / MathF.Max(MathF.Min(MathF.Abs(along.X), MathF.Abs(along.Y)), 1e-3f), LongestReach);
        var centre = new Vector2(x, y);
        var pixels = MemoryMarshal.Cast<byte, uint>(source);
        var sum =
            Sample(pixels, width, height, centre + along)
            + Sample(pixels, width, height, centre - along)
            + Sample(pixels, width, height, centre + along * NearTap)
            + Sample(pixels, width, height, centre - along * NearTap);
        var color = Vector4.Clamp(sum * 0.25f + new Vector4(0.5f), Vector4.Zero, new Vector4(255));
        into[y * width + x] = (uint)color.X | (uint)color.Y << 8 | (uint)color.Z << 16 | Opaque;
    }

    /// <summary>The picture between pixel centres, as linear filtering reads it, held to the picture's rim.</summary>
    private static Vector4 Sample(ReadOnlySpan<uint> pixels, int width, int height, Vector2 at)
    {
        at = Vector2.Clamp(at, Vector2.Zero, new Vector2(width - 1, height - 1));
        var (x, y) = ((int)at.X, (int)at.Y);
        var (fx, fy) = (at.X - x, at.Y - y);
        var (right, up) = (x + 1 < width ? 1 : 0, y + 1 < height ? width : 0);
        var corner = y * width + x;
        var bottom = Vector4.Lerp(Texel(pixels[corner]), Texel(pixels[corner + right]), fx);
        var top = Vector4.Lerp(Texel(pixels[corner + up]), Texel(pixels[corner + up + right]), fx);
        return Vector4.Lerp(bottom, top, fy);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 Texel(uint pixel) =>
        Vector128
            .ConvertToSingle(Vector128.WidenLower(Vector128.WidenLower(Vector128.CreateScalarUnsafe(pixel).AsByte())))
            .AsVector4();

    private static void CopyRows(ReadOnlySpan<byte> source, int width, int height, in Target target)
    {
        var stride = width * Channels;
        var order = target.Order;
        for (var y = 0; y < height; y++)
        {
            var row = source.Slice(y * stride, stride);
            var into = target.RowFromBelow(y);
            var i = 0;
            for (; i + Vector128<byte>.Count <= stride; i += Vector128<byte>.Count)
                Vector128
                    .Shuffle(Vector128.LoadUnsafe(ref MemoryMarshal.GetReference(row), (nuint)i), order)
                    .StoreUnsafe(ref MemoryMarshal.GetReference(into), (nuint)i);
            for (; i < stride; i++)
                into[i] = row[i - i % Channels + order[i % Channels]];
        }
    }

    /// <summary>
    /// Twice the size, the commonest case: each pixel becomes four, each of them nine parts itself, three parts each
    /// of its two nearest neighbours and one part the neighbour between them.
    /// </summary>
    private void Double(ReadOnlySpan<byte> source, int width, int height, in Target target)
    {
        var stride = width * Channels;
        // A pixel of padding at each end repeats the row's own end.
        for (var i = 0; i < 2; i++)
        {
            if (doubled[i].Length < stride + 2 * Channels + Vector128<ushort>.Count)
                doubled[i] = new ushort[stride + 2 * Channels + Vector128<ushort>.Count];
        }
        // The left-hand pixels come narrowed before the right-hand ones, and are interleaved pixel by pixel.
        var interleave = Vector128.Create((byte)0, 1, 2, 3, 8, 9, 10, 11, 4, 5, 6, 7, 12, 13, 14, 15);
        var channels = Vector128.Shuffle(interleave, target.Order);
        for (var y = 0; y < height; y++)
        {
            var row = source.Slice(y * stride, stride);
            var below = source.Slice(Math.Max(y - 1, 0) * stride, stride);
            var above = source.Slice(Math.Min(y + 1, height - 1) * stride, stride);
            ThreeAndOne(row, below, doubled[0]);
            ThreeAndOne(row, above, doubled[1]);
            Widen(doubled[0], stride, target.RowFromBelow(2 * y), channels);
            Widen(doubled[1], stride, target.RowFromBelow(2 * y + 1), channels);
        }
    }

    /// <summary>Three parts of the near row and one of the far, after a pixel of padding.</summary>
    private static void ThreeAndOne(ReadOnlySpan<byte> near, ReadOnlySpan<byte> far, ushort[] into)
    {
        var three = Vector128.Create((ushort)3);
        ref var to = ref into[Channels];
        var i = 0;
        for (; i + Vector128<byte>.Count <= near.Length; i += Vector128<byte>.Count)
        {
            var (nearLow, nearHigh) = Vector128.Widen(
                Vector128.LoadUnsafe(ref MemoryMarshal.GetReference(near), (nuint)i)
            );
            var (farLow, farHigh) = Vector128.Widen(
                Vector128.LoadUnsafe(ref MemoryMarshal.GetReference(far), (nuint)i)
            );
            (nearLow * three + farLow).StoreUnsafe(ref to, (nuint)i);
            (nearHigh * three + farHigh).StoreUnsafe(ref to, (nuint)(i + Vector128<ushort>.Count));
        }
        for (; i < near.Length; i++)
            into[Channels + i] = (ushort)(3 * near[i] + far[i]);
        for (var c = 0; c < Channels; c++)
        {
            into[c] = into[Channels + c];
            into[Channels + near.Length + c] = into[near.Length + c];
        }
    }

    /// <summary>Each padded row pixel becomes two: three parts itself and one part its left or right neighbour.</summary>
    private static void Widen(ushort[] row, int stride, Span<byte> into, Vector128<byte> order)
    {
        var three = Vector128.Create((ushort)3);
        var rounding = Vector128.Create((ushort)8);
        ref var centre = ref row[Channels];
        ref var to = ref MemoryMarshal.GetReference(into);
        var i = 0;
        for (; i + Vector128<ushort>.Count <= stride; i += Vector128<ushort>.Count)
        {
            var weighted = Vector128.LoadUnsafe(ref centre, (nuint)i) * three + rounding;
            var left = Vector128.ShiftRightLogical(weighted + Vector128.LoadUnsafe(ref row[0], (nuint)i), 4);
            var right = Vector128.ShiftRightLogical(
                weighted + Vector128.LoadUnsafe(ref row[2 * Channels], (nuint)i),
                4
            );
            Vector128.Shuffle(Vector128.Narrow(left, right), order).StoreUnsafe(ref to, (nuint)(2 * i));
        }
        for (; i < stride; i += Channels)
        {
            for (var c = 0; c < Channels; c++)
            {
                var weighted = row[Channels + i + c] * 3 + 8;
                into[2 * i + order[c]] = (byte)((weighted + row[i + c]) >> 4);
                into[2 * i + Channels + order[c]] = (byte)((weighted + row[2 * Channels + i + c]) >> 4);
            }
        }
    }

    private void Resample(ReadOnlySpan<byte> source, int width, int height, in Target target)
    {
        Prepare(width, height, target.Width, target.Height);
        // What was spread of the last picture is not this one's.
        spreadRows.AsSpan().Fill(-1);
        var order = target.Order;
        for (var y = 0; y < target.Height; y++)
        {
            var below = Spread(source, rowsBelow[y]);
            var above = rowWeights[y] == 0 ? below : Spread(source, Math.Min(rowsBelow[y] + 1, height - 1));
            BlendRows(below, above, rowWeights[y], target.RowFromBelow(y), order);
        }
    }

    private void Prepare(int width, int height, int targetWidth, int targetHeight)
    {
        if (shape == (width, height, targetWidth, targetHeight))
            return;

        shape = (width, height, targetWidth, targetHeight);
        columnOffsets = new int[targetWidth];
        columnWeights = new Vector128<ushort>[targetWidth];
        for (var x = 0; x < targetWidth; x++)
        {
            var (left, weight) = Between(x, width, targetWidth);
            columnOffsets[x] = left * Channels;
            var (near, far) = ((ushort)(WholeWeight - weight), (ushort)weight);
            columnWeights[x] = Vector128.Create(near, near, near, near, far, far, far, far);
        }
        (rowsBelow, rowWeights) = (new int[targetHeight], new ushort[targetHeight]);
        for (var y = 0; y < targetHeight; y++)
        {
            var (row, weight) = Between(y, height, targetHeight);
            (rowsBelow[y], rowWeights[y]) = (row, (ushort)weight);
        }
        // One pixel more than the row, a copy of its last, so that the last column may read a pair.
        widened = new ushort[(width + 1) * Channels];
        for (var i = 0; i < spread.Length; i++)
            spread[i] = new ushort[targetWidth * Channels + Vector128<ushort>.Count];
    }

    /// <summary>The source pixel at or before a target pixel's centre, and how far the centre lies towards the next, out of 256.</summary>
    private static (int Index, int Weight) Between(int target, int sourceSize, int targetSize)
    {
        var at = Math.Clamp((target + 0.5) * sourceSize / targetSize - 0.5, 0, sourceSize - 1);
        var index = (int)at;
        var weight = (int)Math.Round((at - index) * WholeWeight);
        return weight == WholeWeight ? (index + 1, 0) : (index, weight);
    }

    /// <summary>A source row scaled to the target's width, kept while the next target rows still read it.</summary>
    private ushort[] Spread(ReadOnlySpan<byte> source, int row)
    {
        for (var i = 0; i < spreadRows.Length; i++)
        {
            if (spreadRows[i] == row)
                return spread[i];
        }
        // Rows are read upwards, so the lower of the two kept is the one done with.
        var slot = spreadRows[0] < spreadRows[1] ? 0 : 1;
        spreadRows[slot] = row;
        SpreadRow(source.Slice(row * shape.Width * Channels, shape.Width * Channels), spread[slot]);
        return spread[slot];
    }

    private void SpreadRow(ReadOnlySpan<byte> row, ushort[] into)
    {
        var i = 0;
        for (; i + Vector128<byte>.Count <= row.Length; i += Vector128<byte>.Count)
        {
            var (low, high) = Vector128.Widen(Vector128.LoadUnsafe(ref MemoryMarshal.GetReference(row), (nuint)i));
            low.StoreUnsafe(ref widened[0], (nuint)i);
            high.StoreUnsafe(ref widened[0], (nuint)(i + Vector128<ushort>.Count));
        }
        for (; i < row.Length; i++)
            widened[i] = row[i];
        for (var c = 0; c < Channels; c++)
            widened[row.Length + c] = row[row.Length - Channels + c];

        ref var from = ref widened[0];
        ref var to = ref into[0];
        var half = Vector128.Create((ushort)(WholeWeight / 2));
        var x = 0;
        for (; x + 1 < columnOffsets.Length; x += 2)
        {
            var first = Vector128.LoadUnsafe(ref from, (nuint)columnOffsets[x]) * columnWeights[x];
            var second = Vector128.LoadUnsafe(ref from, (nuint)columnOffsets[x + 1]) * columnWeights[x + 1];
            var near = Vector128.Create(first.GetLower(), second.GetLower());
            var far = Vector128.Create(first.GetUpper(), second.GetUpper());
            Vector128.ShiftRightLogical(near + far + half, WeightBits).StoreUnsafe(ref to, (nuint)(x * Channels));
        }
        for (; x < columnOffsets.Length; x++)
        {
            var weights = columnWeights[x];
            for (var c = 0; c < Channels; c++)
                into[x * Channels + c] = (ushort)(
                    (
                        widened[columnOffsets[x] + c] * weights[0]
                        + widened[columnOffsets[x] + Channels + c] * weights[4]
                        + WholeWeight / 2
                    ) >> WeightBits
                );
        }
    }

    private static void BlendRows(ushort[] below, ushort[] above, ushort weight, Span<byte> into, Vector128<byte> order)
    {
        var (near, far) = (Vector128.Create((ushort)(WholeWeight - weight)), Vector128.Create(weight));
        var half = Vector128.Create((ushort)(WholeWeight / 2));
        ref var a = ref below[0];
        ref var b = ref above[0];
        ref var to = ref MemoryMarshal.GetReference(into);
        var i = 0;
        for (; i + 2 * Vector128<ushort>.Count <= into.Length; i += 2 * Vector128<ushort>.Count)
        {
            var low = Blend(
                Vector128.LoadUnsafe(ref a, (nuint)i),
                Vector128.LoadUnsafe(ref b, (nuint)i),
                near,
                far,
                half
            );
            var high = Blend(
                Vector128.LoadUnsafe(ref a, (nuint)(i + Vector128<ushort>.Count)),
                Vector128.LoadUnsafe(ref b, (nuint)(i + Vector128<ushort>.Count)),
                near,
                far,
                half
            );
            Vector128.Shuffle(Vector128.Narrow(low, high), order).StoreUnsafe(ref to, (nuint)i);
        }
        for (; i < into.Length; i++)
            into[i - i % Channels + order[i % Channels]] = (byte)(
                (below[i] * (WholeWeight - weight) + above[i] * weight + WholeWeight / 2) >> WeightBits
            );
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Blend(
        Vector128<ushort> below,
        Vector128<ushort> above,
        Vector128<ushort> near,
        Vector128<ushort> far,
        Vector128<ushort> half
    ) => Vector128.ShiftRightLogical(below * near + above * far + half, WeightBits);
}
