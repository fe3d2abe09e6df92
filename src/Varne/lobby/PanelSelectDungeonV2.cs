using Varne.Engine;

namespace Varne;

/// <summary>The dungeon tab: its rows, one a dungeon, do the work.</summary>
public class PanelSelectDungeonV2 : Behaviour { }
