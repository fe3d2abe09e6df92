using Varne.Engine;

namespace Varne;

/// <summary>The multiplayer tab, empty: there are no other players to meet.</summary>
public class PanelSelectMultiplayer : Behaviour { }
