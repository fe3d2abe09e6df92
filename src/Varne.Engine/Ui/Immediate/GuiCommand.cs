namespace Varne.Engine;

public enum GuiControl { Label, Button }

/// <summary>
/// One control drawn in this pass, in window pixels from the top left (y down), with the rectangle it is clipped
/// to. <see cref="Hot"/> is a button under the pointer, <see cref="Held"/> one being pressed.
/// </summary>
public readonly record struct GuiCommand(GuiControl Control, Rect Rect, string Text, GuiStyle Style, Rect Clip, bool Hot, bool Held);
