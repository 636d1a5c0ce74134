/*
 * Has no success member; the default value reads as NotReady.
 */
namespace Sprinkle.Services.Ads;

public enum FallbackShowError { NotReady, NotInitialized, AlreadyShowing }
