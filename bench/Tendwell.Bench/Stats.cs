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

    /// <summary>
    /// A 95 % interval for the median, from order statistics (no assumption about the rounds' distribution): the
    /// values at ranks n/2 ∓ 0.98√n. Two runs whose medians differ by more than these intervals allow differ in fact.
    /// </summary>
    public static (double Low, double High) MedianInterval(IReadOnlyList<double> values)
    {
        if (values.Count == 0) return (double.NaN, double.NaN);
        var sorted = values.Order().ToArray();
        var n = sorted.Length;
        var half = 0.98 * Math.Sqrt(n);
        var lo = Math.Clamp((int)Math.Floor(n / 2.0 - half), 0, n - 1);
        var hi = Math.Clamp((int)Math.Ceiling(n / 2.0 + half) - 1, 0, n - 1);
        return (sorted[lo], sorted[hi]);
    }
}
