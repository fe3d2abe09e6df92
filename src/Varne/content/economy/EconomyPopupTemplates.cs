using Varne.Engine;

namespace Varne;

/// <summary>The economy's popups: the claim and refill popups, and the others in the plain layout until their own screens are built.</summary>
internal static class EconomyPopupTemplates
{
    public static void register(ResourceRegistry resources)
    {
        RewardPopupTemplates.register(resources);
        ClaimRewardPopupTemplate.register(resources);
        RefillPopupTemplates.register(resources);
        PopupTemplates.plain<PopupGetDiamond>(resources, "Diamonds");
        PopupTemplates.plain<PopupBlackMarket>(resources, "Black market");
        PopupTemplates.plain<PopupDailyDeal>(resources, "Daily deal");
        PopupTemplates.plain<PopupDailyReward>(resources, "Daily reward");
        PopupTemplates.plain<PopupQuest>(resources, "Quests");
        PopupTemplates.plain<PopupRating>(resources, "Rate the game");
    }
}
