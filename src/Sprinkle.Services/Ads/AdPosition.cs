/*
 * Says at which screen edge a BannerView sits, fixed at construction.
 */
namespace Sprinkle.Services.Ads;

public enum AdPosition { Top, Bottom }
