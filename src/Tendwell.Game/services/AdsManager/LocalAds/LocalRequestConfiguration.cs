namespace TolvaneSDK;

/// <summary>Request settings applied to every later load; a new configuration replaces the previous one whole.</summary>
public sealed record LocalRequestConfiguration
{
    public const string MaxRatingGeneral = "G";

    public string? MaxAdContentRating { get; init; }

    public bool? TagForChildDirectedTreatment { get; init; }

    public IReadOnlyList<string> TestDeviceIds { get; init; } = Array.Empty<string>();
}
