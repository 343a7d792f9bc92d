namespace TolvaneSDK;

/// <summary>What an impression earned, in micro units of the currency.</summary>
public sealed record LocalAdValue(string CurrencyCode, long Micros);
