namespace Waystation.Engine.UI;

/// <summary>
/// Clips this object's children to its rectangle, for drawing and for pointers: a scroll view's
/// viewport carries one, so rows scrolled out of sight neither show nor take clicks.
/// </summary>
public sealed class RectMask : UIBehaviour
{
}
