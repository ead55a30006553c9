namespace Pastimo.Bench;

/// <summary>How benchmarks report: one <c>key value</c> line per figure.</summary>
internal static class Figures
{
    public static void Print(string key, double value) => Console.WriteLine($"{key} {value:0.###}");

    /// <summary>The smallest sample that at least the given percentage of all samples does not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, double percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[Math.Max(0, (int)Math.Ceiling(sorted.Count * percent / 100) - 1)];
    }
}
