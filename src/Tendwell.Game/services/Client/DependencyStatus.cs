namespace TolvaneSDK;

/// <summary>Whether the analytics service can be used on this device.</summary>
public enum DependencyStatus
{
    UnavailableOther,
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailableUpdateRequired,
}
