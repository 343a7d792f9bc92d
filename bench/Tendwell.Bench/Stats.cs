namespace Tendwell.Bench;

/// <summary>Order statistics over a handful of round results.</summary>
public static class Stats
{
    /// <summary>The q-quantile (0..1) by linear interpolation between the sorted values.</summary>
    public static double Quantile(IReadOnlyList<double> values, double q)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        var at = q * (sorted.Length - 1);
        var lo = (int)Math.Floor(at);
        var hi = Math.Min(lo + 1, sorted.Length - 1);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (at - lo);
    }

    public static double Median(IReadOnlyList<double> values) => Quantile(values, 0.5);

    public static double InterquartileRange(IReadOnlyList<double> values) => Quantile(values, 0.75) - Quantile(values, 0.25);
}
