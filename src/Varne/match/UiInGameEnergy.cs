using Varne.Engine;

namespace Varne;

/// <summary>The in-match energy counter; the local canvas shows or hides its object.</summary>
public class UiInGameEnergy : Behaviour { }
