using Varne.Engine;

namespace Varne;

/// <summary>The match's button holder; other parts reach its buy-grid button through it.</summary>
public class UiGameButton : SingletonBehaviour<UiGameButton>
{
    public GameObject? buttonBuyGrid;
}
