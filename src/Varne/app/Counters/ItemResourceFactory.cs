using Varne.Engine;

namespace Varne;

/// <summary>Makes the icon of a reward kind from its template.</summary>
static class ItemResourceFactory
{
    /// <summary>A copy of the kind's template under the parent; none, with an error, when the kind has no usable template.</summary>
    public static ItemResource? create(RewardType rewardType, Transform parent)
    {
        var template = AssetProvider.getTemplateItemResource(rewardType);
        if (template == null)
        {
            Log.Error($"No reward icon template for {rewardType}.");
            return null;
        }
        var made = GameObject.Instantiate(template, parent);
        var icon = made.GetComponent<ItemResource>();
        if (icon != null) return icon;
        Log.Error($"The reward icon template for {rewardType} holds no reward icon.");
        GameObject.Destroy(made);
        return null;
    }
}
