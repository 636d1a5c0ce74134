/*
 * Has no success member; the default value reads as NoFill.
 */
namespace Sprinkle.Services.Ads;

public enum FallbackLoadError { NoFill, NotInitialized, InvalidArgument }
