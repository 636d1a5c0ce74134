namespace Sprinkle.Services.Ads;

/// <summary>What an impression earned, as a paid event reports it.</summary>
public sealed record AdValue(string CurrencyCode, long Value);
