namespace Waystation.Engine.UI;

/// <summary>The kinds of pointer input a host reports to the UI system.</summary>
internal enum PointerInputKind
{
    Move,
    Down,
    Up,
    Scroll,
    Leave,
}
