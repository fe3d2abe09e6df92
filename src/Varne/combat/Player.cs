using Varne.Engine;

namespace Varne;

/// <summary>A hero of a match: the human hero or a bot.</summary>
public class Player : Behaviour { }
