using Varne.Engine;

namespace Varne;

/// <summary>The in-match gold counter; the local canvas shows it once the human hero lies on its bed.</summary>
public class UiInGameGold : UiInGameResourceCounter
{
    public Label? textValueGoldInGame;

    protected override Label? valueLabel => textValueGoldInGame;

    protected override long amountOf(PlayerMain hero) => hero.goldLong;
}
