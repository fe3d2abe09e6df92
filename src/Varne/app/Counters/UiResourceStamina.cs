namespace Varne;

/// <summary>The stamina counter; a click offers more stamina.</summary>
public sealed class UiResourceStamina : UiResource<UiResourceStamina>
{
    public override int readValue() => StaminaMeta.stamina;

    public override void onClick() => CanvasGlobal.instance?.showPopupBuyStamina();
}
