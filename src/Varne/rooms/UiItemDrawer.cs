using Varne.Engine;

namespace Varne;

/// <summary>The item drawer at the left edge of the view; items lie under it while dragged or parked.</summary>
public class UiItemDrawer : SingletonBehaviour<UiItemDrawer>
{
    /// <summary>The parent of every item while it is dragged or parked.</summary>
    public Transform? itemContainer;
}
