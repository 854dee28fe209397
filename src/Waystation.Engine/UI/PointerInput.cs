using System.Numerics;

namespace Waystation.Engine.UI;

/// <summary>One pointer report from the host, queued until the UI system's next frame dispatches it.</summary>
internal readonly record struct PointerInput(PointerInputKind Kind, int PointerId, Vector2 Position, Vector2 Scroll);
