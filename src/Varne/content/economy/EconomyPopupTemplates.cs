using Varne.Engine;

namespace Varne;

/// <summary>The economy's popups: the claim and refill popups, the daily offers and the black market, and the others in the plain layout until their own screens are built.</summary>
internal static class EconomyPopupTemplates
{
    public static void register(ResourceRegistry resources)
    {
        RewardPopupTemplates.register(resources);
        ClaimRewardPopupTemplate.register(resources);
        RefillPopupTemplates.register(resources);
        PopupTemplates.plain<PopupGetDiamond>(resources, "Diamonds");
        DailyOfferTemplates.register(resources);
        BlackMarketTemplates.register(resources);
        QuestPopupTemplates.register(resources);
        RatingPopupTemplate.register(resources);
        IapOnceEntranceTemplates.register(resources);
    }
}
