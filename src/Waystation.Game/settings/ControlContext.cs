namespace Waystation.Game.Settings;

/// <summary>
/// Where a key binding works: two actions may share a key only when they never listen at the same
/// time (a tool key and a cash note key), and the everywhere keys (pause, home) share with nothing.
/// </summary>
public enum ControlContext
{
    Everywhere,
    World,
    Guest,
    Cash,
    Card,
}
