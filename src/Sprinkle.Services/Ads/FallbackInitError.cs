/*
 * Has no success member; the default value reads as InvalidArgument.
 */
namespace Sprinkle.Services.Ads;

public enum FallbackInitError { InvalidArgument, Internal }
