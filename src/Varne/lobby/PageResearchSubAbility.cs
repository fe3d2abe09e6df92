namespace Varne;

/// <summary>The ability tab of the research page, holding its info panel.</summary>
public sealed class PageResearchSubAbility : SingletonBehaviour<PageResearchSubAbility>
{
    public PanelAbilityInfo? panelAbilityInfo;
}
