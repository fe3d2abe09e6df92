using Varne.Engine;

namespace Varne;

/// <summary>The in-match gold counter; the local canvas shows or hides its object.</summary>
public class UiInGameGold : Behaviour { }
