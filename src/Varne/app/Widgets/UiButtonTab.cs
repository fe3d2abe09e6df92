using Varne.Engine;

namespace Varne;

/// <summary>A row of tabs: the selected tab's node shows its positive side, every other node its negative side.</summary>
public class UiButtonTab : Behaviour
{
    public List<ItemNode> listButtonTab = new();
    public Action? onTabChanged;

    public int tabIndex { get; private set; }

    /// <summary>Keeps the callback and selects the first tab without calling it.</summary>
    public void setData(int initIndex, Action? onTabChanged)
    {
        this.onTabChanged = onTabChanged;
        selectTab(initIndex);
    }

    /// <summary>Bound to each tab's button with its own index; tells the callback even for the tab already selected.</summary>
    public void onClickTab(int index)
    {
        selectTab(index);
        onTabChanged?.Invoke();
    }

    void selectTab(int index)
    {
        tabIndex = index;
        for (int i = 0; i < listButtonTab.Count; i++) listButtonTab[i].setPositive(i == index);
    }
}
