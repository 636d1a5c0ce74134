/*
 * Names the two banner states; Show is zero, the enum's default.
 */
namespace Sprinkle.Game.Monetization;

public enum BannerStatus { Show = 0, Hide = 1 }
