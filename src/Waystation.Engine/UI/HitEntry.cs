using Waystation.Engine.Objects;

namespace Waystation.Engine.UI;

/// <summary>A pointer target of the last layout pass: the object of a raycast-target graphic and its visible area in window pixels.</summary>
internal readonly record struct HitEntry(GameObject Owner, UIRect Area);
