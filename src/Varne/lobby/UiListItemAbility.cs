using Varne.Engine;

namespace Varne;

/// <summary>The research page's ability board: the nodes in id order and the template of their buttons.</summary>
public sealed class UiListItemAbility : SingletonBehaviour<UiListItemAbility>
{
    public Template? template;
    public readonly List<AbilityHolder> listHolder = new();

    protected override void OnStarted()
    {
        for (int i = 0; i < listHolder.Count; i++) listHolder[i].initData(i);
        if (template == null) return;
        for (int i = 0; i < listHolder.Count; i++) listHolder[i].initUi(template);
    }

    public void showAbilityInfo(AbilityHolder abilityHolder) => PageResearchSubAbility.instance?.panelAbilityInfo?.show(abilityHolder);
}
