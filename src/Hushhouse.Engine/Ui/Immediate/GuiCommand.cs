namespace Hushhouse.Engine;

/// <summary>One thing the immediate-mode layer asked to draw this frame, in call order.</summary>
public readonly record struct GuiCommand(GuiRect Rect, GuiStyle Style, string? Text);
