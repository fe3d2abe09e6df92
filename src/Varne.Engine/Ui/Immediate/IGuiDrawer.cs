namespace Varne.Engine;

/// <summary>A component that draws with the immediate-mode GUI once every frame while it is registered.</summary>
public interface IGuiDrawer
{
    void OnGui(ImmediateGui gui);
}
