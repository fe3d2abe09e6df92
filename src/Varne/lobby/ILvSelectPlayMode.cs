using Varne.Engine;

namespace Varne;

/// <summary>One play mode's row: it runs the callback it was given.</summary>
public class ILvSelectPlayMode : Behaviour
{
    public PlayMode playMode;
    public ItemNode? nodeUnLockPlayMode;
    Action? callBack;

    protected override void OnStarted() => nodeUnLockPlayMode?.setPositive(false);

    public void setCallBack(Action? callBack) => this.callBack = callBack;

    public void onClick() => callBack?.Invoke();
}
