namespace Varne.Desktop;

/// <summary>Something drawn over the world in window space each frame, after the world, in the order added (the canvases).</summary>
public interface IScreenPass
{
    /// <summary>Before drawing starts: the place to ask fonts for code points or to measure.</summary>
    void Prepare(RaylibRenderHost host);
    void Draw(RaylibRenderHost host);
}
