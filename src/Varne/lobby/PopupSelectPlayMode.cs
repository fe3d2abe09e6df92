using Varne.Engine;

namespace Varne;

/// <summary>The choice of play mode; its rows get their callbacks from whoever opens it.</summary>
public class PopupSelectPlayMode : Popup
{
    static PopupSelectPlayMode? current;

    [StaticReset]
    static void resetStatics() => current = null;

    /// <summary>The instance created last.</summary>
    public static PopupSelectPlayMode? instance => current;

    public List<ILvSelectPlayMode> listILvPlayMode = new();

    protected override void OnCreated() => current = this;
}
