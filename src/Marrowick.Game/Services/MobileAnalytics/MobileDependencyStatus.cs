namespace Marrowick.Game.Services.MobileAnalytics;

/// <summary>Whether what the mobile-analytics service needs on the device is there.</summary>
public enum MobileDependencyStatus
{
    Available = 0,
    UnavailableMissing = 1,
    UnavailableUpdating = 2,
    UnavailableOther = 3,
}
