using Varne.Engine;

namespace Varne;

/// <summary>The difficulty choice of the survival mode: a row a difficulty, each entering that difficulty's stage.</summary>
public class PopupSelectDifficulty : Popup
{
    public List<ILvSelectDifficulty> listILvDifficulty = new();

    protected override void OnStarted() => setData();

    public void setData()
    {
        for (int i = 0; i < listILvDifficulty.Count; i++) listILvDifficulty[i].setData(i, closeRequest);
    }
}
