using Varne.Engine;

namespace Varne;

/// <summary>The in-match energy counter; the local canvas shows it once the human hero lies on its bed.</summary>
public class UiInGameEnergy : UiInGameResourceCounter
{
    public Label? textValueEnergyInGame;

    protected override Label? valueLabel => textValueEnergyInGame;

    protected override long amountOf(PlayerMain hero) => hero.energyLong;
}
