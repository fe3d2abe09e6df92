/*
 * Runs the lobby's offer component against a recorded match result and an owned or unowned
 * package, and checks whether the sale popup opens.
 */
using Varne.Engine;

namespace Varne.Tests.Economy;

public class MythicSaleOfferTests : StoreTest
{
    [Theory]
    [InlineData(GameResult.Lose, false, true)]
    [InlineData(GameResult.Win, false, false)]
    [InlineData(GameResult.Lose, true, false)]
    public void After_a_lost_match_the_lobby_queues_the_sale_after_0_8_s_until_it_is_bought(GameResult result, bool owned, bool offered)
    {
        new GameObject("record").AddComponent<SessionRecorder>().setLastGameResult(result);
        if (owned) DailyPackageRewardMeta.startPackageRewardPeriod(PackageType.MythicSale);
        new GameObject("queue").AddComponent<PopupQueueMeta>();
        new GameObject("offer").AddComponent<MetaShowMythicSaleOnFail>();
        // The checks at 0.7 s and 1.0 s lie on either side of the 0.8 s delay, so a popup that
        // opens too early fails as well.
        Host.RunSeconds(0.7f);
        Assert.False(Root.isAlreadyShown<PopupMythicSale>(null));
        Host.RunSeconds(0.3f);
        Assert.Equal(offered, Root.isAlreadyShown<PopupMythicSale>(null));
    }
}
