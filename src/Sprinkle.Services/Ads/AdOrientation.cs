/*
 * Gives the screen orientation an AppOpenAd is loaded for and keeps.
 */
namespace Sprinkle.Services.Ads;

public enum AdOrientation { Portrait, Landscape }
