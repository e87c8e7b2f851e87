namespace Cindervale.Engine.Input;

/// <summary>One key event of a frame, with the modifier keys held when it happened.</summary>
public readonly record struct KeyEvent(Key Key, KeyEventKind Kind, bool Ctrl, bool Shift);
