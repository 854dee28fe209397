using System.Numerics;

namespace Waystation.Engine.Physics;

/// <summary>
/// How two overlapping shapes separate: moving the first one by <see cref="Normal"/> × <see cref="Depth"/>
/// ends the overlap. <see cref="Point"/> lies on (or near) the second shape's surface where they touch.
/// </summary>
internal readonly record struct Contact(Vector3 Normal, float Depth, Vector3 Point);
