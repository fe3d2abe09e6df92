namespace Varne;

/// <summary>A store the start-up loads: <see cref="init"/> on the first frame, <see cref="lateInit"/> on the next, when every store has loaded.</summary>
public interface IStartupInit
{
    void init();
    void lateInit();
}
