namespace Varne;

/// <summary>Offers one more in-match block for a rewarded ad or for diamonds, and tells its caller when it is got.</summary>
public class PopupGetIngameBlock : Popup
{
    public const int diamondPrice = 60;
    public const string adItemId = "ingame_block";

    /// <summary>Run once the block is obtained.</summary>
    public Action? onGot { get; private set; }

    Action? adSucceeded;

    public void setData(Action? onGot) => this.onGot = onGot;

    public void onClickButtonWatchAd()
    {
        adSucceeded ??= got;
        AdHelper.showRewardedVideoValidated(adItemId, adSucceeded);
    }

    /// <summary>Without enough diamonds the get-diamond popup opens over the offer, which stays.</summary>
    public void onClickButtonDiamond()
    {
        if (ResourceDiamond.tryToConsume(diamondPrice)) got();
        else CanvasGlobal.instance?.showPopupGetDiamond();
    }

    void got()
    {
        Close();
        onGot?.Invoke();
    }
}
