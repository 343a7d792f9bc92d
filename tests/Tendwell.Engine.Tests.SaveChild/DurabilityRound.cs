namespace Tendwell.Engine.Tests.SaveChild;

/// <summary>The values the child writes in one round, shared with the test that checks them.</summary>
public static class DurabilityRound
{
    public static string Blob(int round) => string.Create(64 * 1024, round, static (span, r) =>
    {
        var tag = r.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < span.Length; i++) span[i] = tag[i % tag.Length];
    });
}
