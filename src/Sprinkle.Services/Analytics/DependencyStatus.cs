/*
 * Lists the possible answers of the analytics start-up check; LocalAnalyticsService gives
 * Available by default.
 */
namespace Sprinkle.Services.Analytics;

public enum DependencyStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailableOther }
