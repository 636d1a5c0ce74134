namespace Sprinkle.Services.Ads;

/// <summary>How a shown ad of the second network ended: watched to the end, or skipped.</summary>
public enum ShowCompletionState { Completed, Skipped }
