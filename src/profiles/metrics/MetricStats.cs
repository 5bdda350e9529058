/*
 * Gathers a metric's samples into totals, extremes, a moving average, bucket counts and a ring of
 * recent values. Update stores raw samples, and the getters multiply by the conversion factor when
 * read, so bucket limits are compared in raw units. TakeSnapShot copies the figures out, so a
 * later Update or Reset does not alter a snapshot.
 */
using Pellum.Engine;

namespace Orvel.Performance.PerformanceModule;

/// <summary>A metric's figures at one moment. The buckets are percentages.</summary>
public readonly record struct StatsSnapshot(
    float Avg,
    float Variance,
    float Max,
    float Min,
    int SamplesCount,
    ReadOnlyMemory<float> Buckets
);

/// <summary>The running statistics of one metric, with a short history if it is drawn as a graph.</summary>
public sealed class MetricStats(PerformanceMetric metric)
{
    public const int RING_BUFFER_SIZE = 60;

    /// <summary>Room is set aside for this many snapshots at a time, so that taking one makes no garbage.</summary>
    internal const int SnapshotsReserved = 128;

    /// <summary>
    /// The weight of the newest sample in the moving average, which starts from 0: two samples of
    /// 100 give 10, then 19.
    /// </summary>
    private const float NewestShare = 0.1f;

    private readonly float[] history = new float[metric.HasGraph ? RING_BUFFER_SIZE : 0];
    private readonly float[] linearizedHistory = new float[metric.HasGraph ? RING_BUFFER_SIZE : 0];
    /// <summary>
    /// One more than the limits, for samples above the last of them.
    /// </summary>
    private readonly int[]? buckets = metric.BucketConfig is { } limits ? new int[limits.Length + 1] : null;
    private Memory<float> spareShares = ReserveShares(metric);
    private float mavg;
    private float max;
    /// <summary>
    /// Marks that there is no sample yet; GetMin turns it into 0.
    /// </summary>
    private float min = float.MaxValue;
    private float totalAmount;
    private float totalAmountOfSquares;
    private int sampleCount;
    /// <summary>
    /// Counts samples put into the history and gives the next slot modulo its size. Reset leaves it
    /// alone, which is why the history keeps its length.
    /// </summary>
    private long written;

    public string Name => metric.Name;
    public bool HasBuckets => buckets is not null;

    private float Factor => metric.ConversionFactor;
    private float Mean => sampleCount < 1 ? 0f : totalAmount / sampleCount;

    public void Update(float sample)
    {
        sampleCount++;
        mavg = NewestShare * sample + (1f - NewestShare) * mavg;
        (max, min) = (MathF.Max(max, sample), MathF.Min(min, sample));
        totalAmount += sample;
        totalAmountOfSquares += sample * sample;
        if (metric.HasGraph)
            history[written++ % RING_BUFFER_SIZE] = sample;
        if (buckets is not null)
            buckets[GetBucketIndex(sample, metric.BucketConfig!)]++;
    }

    /// <summary>The history keeps its length, and reads 0 until it is written again.</summary>
    public void Reset()
    {
        (mavg, max, min, sampleCount, totalAmount, totalAmountOfSquares) = (0f, 0f, float.MaxValue, 0, 0f, 0f);
        // A null array gives an empty span, so this needs no check for buckets.
        buckets.AsSpan().Clear();
        Array.Clear(history);
    }

    public int GetSampleCount() => sampleCount;

    public float GetAvg() => Mean * Factor;

    /// <summary>
    /// The mean of the squares less the square of the mean, with the factor applied twice because
    /// variance is in squared units. Samples 2 and 4 give 10 - 9 = 1, or 100 with a factor of 10.
    /// </summary>
    public float GetVariance() =>
        sampleCount < 1 ? 0f : Factor * (Factor * (totalAmountOfSquares / sampleCount - Mean * Mean));

    public float GetMavg() => mavg * Factor;

    public float GetMin() => min == float.MaxValue ? 0f : min * Factor;

    public float GetMax() => max * Factor;

    /// <summary>Slots of the history that were never written count as 0.</summary>
    public float GetMovingMin() => metric.HasGraph ? history.Min() * Factor : GetMin();

    /// <summary>
    /// Not below 0 even if the samples are, which matches GetMax, whose max starts at 0.
    /// </summary>
    public float GetMovingMax() => metric.HasGraph ? MathF.Max(history.Max(), 0f) * Factor : GetMax();

    /// <summary>Oldest first, in a buffer that the next call reuses.</summary>
    public ReadOnlySpan<float> GetHistory()
    {
        var length = (int)Math.Min(written, RING_BUFFER_SIZE);
        // After 61 samples slot 0 holds the newest, so reading starts at (61 - 60 + 0) % 60 = 1.
        for (var i = 0; i < length; i++)
            linearizedHistory[i] = history[(written - length + i) % RING_BUFFER_SIZE] * Factor;
        return linearizedHistory;
    }

    public StatsSnapshot TakeSnapShot() => new(GetAvg(), GetVariance(), GetMax(), GetMin(), sampleCount, TakeShares());

    private static float[] ReserveShares(PerformanceMetric metric) =>
        metric.BucketConfig is { } limits ? new float[(limits.Length + 1) * SnapshotsReserved] : [];

    private static int GetBucketIndex(float sample, float[] limits)
    {
        var index = 0;
        // Limits are inclusive: with 10 and 20, a sample of 10 goes to bucket 0, 10.5 to 1 and 25
        // to 2. The negated test sends NaN to the last bucket instead of the first.
        while (index < limits.Length && !(sample <= limits[index]))
            index++;
        return index;
    }

    private ReadOnlyMemory<float> TakeShares()
    {
        if (buckets is null)
            return default;
        if (spareShares.IsEmpty)
            spareShares = ReserveShares(metric);

        // Each snapshot gets its own slice, which is not written again. The block is a whole
        // multiple of this length, so it runs out exactly and the IsEmpty test is enough.
        var shares = spareShares[..buckets.Length];
        spareShares = spareShares[buckets.Length..];
        for (var i = 0; i < buckets.Length; i++)
            shares.Span[i] = Percentage(buckets[i]);
        return shares;
    }

    private float Percentage(int count)
    {
        if (sampleCount > 0)
            return (float)count / sampleCount * 100f;
        Log.Warning("No samples recorded");
        return 0f;
    }
}
