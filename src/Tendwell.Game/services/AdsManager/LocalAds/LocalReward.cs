namespace TolvaneSDK;

/// <summary>The reward a rewarded video grants when it has played to its end.</summary>
public sealed record LocalReward(string Type, double Amount);
