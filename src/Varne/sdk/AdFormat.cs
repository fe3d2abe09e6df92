namespace Varne;

/// <summary>The kinds of ad.</summary>
public enum AdFormat { Interstitial = 0, Rewarded = 1, Banner = 2, AppOpen = 3 }
