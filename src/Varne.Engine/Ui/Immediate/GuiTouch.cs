using System.Numerics;

namespace Varne.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>One touch in window pixels, measured from the bottom left (y up), with its movement since the last frame.</summary>
public readonly record struct GuiTouch(Vector2 position, Vector2 deltaPosition, TouchPhase phase);
