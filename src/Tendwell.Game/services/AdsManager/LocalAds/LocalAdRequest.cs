namespace TolvaneSDK;

/// <summary>One load request; the local network needs no extras.</summary>
public sealed class LocalAdRequest
{
}
