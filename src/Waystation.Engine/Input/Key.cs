namespace Waystation.Engine.Input;

/// <summary>The keyboard keys the game reacts to; the desktop host maps its keyboard onto these.</summary>
public enum Key
{
    None,
    W,
    A,
    S,
    D,
    E,
    Q,
    F,
    R,
    Up,
    Down,
    Left,
    Right,
    Alpha1,
    Alpha2,
    Alpha3,
    Alpha4,
    Tab,
    Escape,
    F1,
    Space,
    Enter,
    Backspace,
    LeftShift,
    LeftAlt,
    F12,
}
