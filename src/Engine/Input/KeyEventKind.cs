namespace Cindervale.Engine.Input;

/// <summary>What happened to a key: pressed, released, or repeated by the system while held.</summary>
public enum KeyEventKind
{
    Down,
    Up,
    Repeat,
}
