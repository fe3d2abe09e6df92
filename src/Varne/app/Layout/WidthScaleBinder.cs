using Varne.Engine;

namespace Varne;

/// <summary>Gives its object the narrow-screen scale once when it starts, replacing or multiplying the scale it had.</summary>
public sealed class WidthScaleBinder : Behaviour
{
    public bool isRelative;

    protected override void OnStarted()
    {
        float all = UiWidthScaler.WidthScaleAll;
        transform.LocalScale = isRelative ? transform.LocalScale * all : new System.Numerics.Vector3(all, all, all);
    }
}
