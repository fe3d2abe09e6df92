namespace Varne;

/// <summary>The kinds of ad.</summary>
public enum AdFormat { Interstitial = 0, Rewarded = 1, Banner = 2, AppOpen = 3 }

/// <summary>What a provider reports about an ad of one format.</summary>
public enum AdEvent { LoadFailed = 0, LoadSucceeded = 1, ShowFailed = 2, ShowSucceeded = 3, Closed = 4, Rewarded = 5 }

/// <summary>The ad networks a priority digit can name; only <see cref="Vuk"/> has a provider.</summary>
public enum AdNetworkKind { None = 0, Amb = 1, Kst = 2, Rsn = 3, Mx = 4, Vuk = 5, Wb = 6 }

/// <summary>Given to a show call, feeds this event to the format's handler instead of asking a provider.</summary>
public sealed class AdEventOverride
{
    public AdEvent adEvent;

    public AdEventOverride() { }
    public AdEventOverride(AdEvent adEvent) => this.adEvent = adEvent;
}
