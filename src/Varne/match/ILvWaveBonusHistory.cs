using Varne.Engine;

namespace Varne;

/// <summary>One row of the wave-bonus history; it shows nothing of its bonus.</summary>
public class ILvWaveBonusHistory : Behaviour
{
    public Label? textName;
    public Label? textEffect;

    public void setData(WaveBonusAsset asset) { }
}
