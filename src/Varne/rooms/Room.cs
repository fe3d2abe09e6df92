using Varne.Engine;

namespace Varne;

/// <summary>The room of one hero in a match.</summary>
public class Room : Behaviour { }
