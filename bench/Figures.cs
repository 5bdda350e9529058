namespace Pellum.Bench;

/// <summary>Prints results as <c>name=value</c> lines, for people and scripts alike.</summary>
internal static class Figures
{
    public static void Print(string name, double value) => Console.WriteLine($"{name}={value:0.##}");

    public static void Print(string name, string? value) => Console.WriteLine($"{name}={value}");

    /// <summary>The value that this share of the samples does not exceed.</summary>
    public static double Percentile(IEnumerable<double> samples, double share)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Max((int)Math.Ceiling(share * sorted.Length) - 1, 0)];
    }
}
