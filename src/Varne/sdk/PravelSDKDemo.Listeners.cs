/*
 * Supplies the demo's listeners for web, app-open, rewarded, interstitial and banner ads and for
 * delivered orders. Each one is built with the demo it reports to and turns a callback into a line
 * of that demo's log. The ad listeners keep no state and start nothing in return. The purchase
 * listener also acts: it hands each reported order back to the payment facade as consumed.
 */
using System.Globalization;

namespace PravelSDKNS;

public sealed partial class PravelSDKDemo
{
    public sealed class DemoWebAdListener : PravelSDKWebAdListener
    {
        /// <summary>
        /// The listeners are nested in the demo, so they can call its members whatever their
        /// access; this reference decides whose log gets the lines.
        /// </summary>
        readonly PravelSDKDemo demo;
        public DemoWebAdListener(PravelSDKDemo demo) => this.demo = demo;
        public void onWebAdLoaded() => demo.log("Web ad loaded.");
        /// <summary>
        /// A null message is joined as empty text, so the line then ends after the colon.
        /// </summary>
        public void onWebAdLoadFailed(string? errorMsg) => demo.log("Web ad load failed: " + errorMsg);
        public void onWebAdClose() => demo.log("Web ad closed.");
        public void onWebAdPlayStart() => demo.log("Web ad started.");
        public void onWebAdPlayFailed(string? errorMsg) => demo.log("Web ad play failed: " + errorMsg);
        public void onWebAdReward(string? msg) => demo.log("Web ad reward: " + msg);
    }

    /// <summary>
    /// Logs only which event came; the unit id, callback info and error details are dropped, so add
    /// them to the line when a failure has to be traced.
    /// </summary>
    public sealed class DemoAppOpenListener : PravelSDKAppOpenAdListener
    {
        readonly PravelSDKDemo demo;
        public DemoAppOpenListener(PravelSDKDemo demo) => this.demo = demo;
        public void onAppOpenAdTimeout(string? unitId) => demo.log("App-open ad timed out.");
        public void onAppOpenAdShow(string? unitId, CallbackInfo? callbackInfo) => demo.log("App-open ad shown.");
        public void onAppOpenAdClose(string? unitId, CallbackInfo? callbackInfo) => demo.log("App-open ad closed.");
        public void onAppOpenAdClick(string? unitId, CallbackInfo? callbackInfo) => demo.log("App-open ad clicked.");
        public void onAppOpenAdLoaded(string? unitId, CallbackInfo? callbackInfo) => demo.log("App-open ad loaded.");
        public void onAppOpenAdLoadFailed(string? unitId, int errorCode, string? errorMsg) => demo.log("App-open ad load failed.");
    }

    /// <summary>
    /// Earning the reward and closing the ad arrive as separate callbacks, so a closed line alone
    /// does not show that a reward was earned; only the onReward line does.
    /// </summary>
    public sealed class DemoRewardListener : PravelSDKRewardedVideoListener
    {
        readonly PravelSDKDemo demo;
        public DemoRewardListener(PravelSDKDemo demo) => this.demo = demo;
        public void onRewardedVideoAdPlayStart(string? unitId, CallbackInfo? callbackInfo) => demo.log("Rewarded ad started.");
        /// <summary>
        /// The code is text here but an int in the load failure, so the two cannot share one
        /// handler signature.
        /// </summary>
        public void onRewardedVideoAdPlayFail(string? unitId, string? code, string? message) => demo.log("Rewarded ad play failed.");
        public void onRewardedVideoAdPlayClosed(string? unitId, CallbackInfo? callbackInfo) => demo.log("Rewarded ad closed.");
        public void onRewardedVideoAdPlayClicked(string? unitId, CallbackInfo? callbackInfo) => demo.log("Rewarded ad clicked.");
        public void onRewardedVideoAdLoaded(string? unitId, CallbackInfo? callbackInfo) => demo.log("Rewarded ad loaded.");
        public void onRewardedVideoAdLoadFailed(string? unitId, int errorCode, string? errorMsg) => demo.log("Rewarded ad load failed.");
        public void onReward(string? unitId, CallbackInfo? callbackInfo) => demo.log("Rewarded ad: reward earned.");
    }

    public sealed class DemoInterListener : PravelSDKInterstitialAdListener
    {
        readonly PravelSDKDemo demo;
        public DemoInterListener(PravelSDKDemo demo) => this.demo = demo;
        public void onInterstitialAdShow(string? unitId, CallbackInfo? callbackInfo) => demo.log("Interstitial shown.");
        public void onInterstitialAdClose(string? unitId, CallbackInfo? callbackInfo) => demo.log("Interstitial closed.");
        public void onInterstitialAdClick(string? unitId, CallbackInfo? callbackInfo) => demo.log("Interstitial clicked.");
        public void onInterstitialAdLoaded(string? unitId, CallbackInfo? callbackInfo) => demo.log("Interstitial loaded.");
        public void onInterstitialAdLoadFailed(string? unitId, int errorCode, string? errorMsg) => demo.log("Interstitial load failed.");
        public void onInterstitialAdPlayFail(string? unitId, int errorCode, string? errorMsg) => demo.log("Interstitial play failed.");
    }

    /// <summary>
    /// Has no callback for closing, so taking a banner away shows in the log only through the line
    /// its row writes.
    /// </summary>
    public sealed class DemoBannerListener : PravelSDKBannerAdListener
    {
        readonly PravelSDKDemo demo;
        public DemoBannerListener(PravelSDKDemo demo) => this.demo = demo;
        public void onAdImpress(string? unitId, CallbackInfo? callbackInfo) => demo.log("Banner seen.");
        public void onAdClick(string? unitId, CallbackInfo? callbackInfo) => demo.log("Banner clicked.");
        public void onAdLoaded(string? unitId, CallbackInfo? callbackInfo) => demo.log("Banner loaded.");
        public void onAdLoadFailed(string? unitId, int errorCode, string? errorMsg) => demo.log("Banner load failed.");
    }

    /// <summary>Consumes every reported order, so the sandbox stops reporting it.</summary>
    public sealed class DemoPurchaseListener : IPurchaseItemsListener
    {
        readonly PravelSDKDemo demo;
        public DemoPurchaseListener(PravelSDKDemo demo) => this.demo = demo;

        public void getPurchaseItems(PurchaseItems purchaseItems)
        {
            // The null-conditional covers a missing report as well as a report without a list;
            // both end in the line below. An empty list is neither and passes through without any
            // line.
            var items = purchaseItems?.unconsumeItems;
            if (items == null)
            {
                demo.log("An order report without orders.");
                return;
            }
            foreach (var item in items)
            {
                // Formatted once in the invariant culture, so both lines of an order show the same
                // id on any device.
                var id = item.gameOrderId.ToString(CultureInfo.InvariantCulture);
                // Written before the consume call, so that if the call throws, the log ends with a
                // delivered order that has no "Consumed" line, and the orders after it stay
                // unhandled. Two orders that go well give four lines: delivered, consumed,
                // delivered, consumed.
                demo.log($"Delivered: {item.itemId}, order {id}, consuming it.");
                // Uses the facade that is current at this moment, so a replaced instance is picked
                // up. The call returns nothing, so the next line says only that it came back
                // without throwing.
                PravelSDKUserPayment.instance.consumeItem(item.gameOrderId);
                demo.log($"Consumed: {item.itemId}, order {id}");
            }
        }
    }
}
