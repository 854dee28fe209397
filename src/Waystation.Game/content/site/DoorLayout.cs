using System.Numerics;
using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>
/// A door as built. A hinged door turns its object about +Y between <see cref="CloseAngle"/> and
/// <see cref="OpenAngle"/> (its pivot is the hinge); a sliding door moves each child between its
/// closed and open local positions. The approach volume tells the door who walks up to it.
/// </summary>
public sealed class DoorLayout
{
    public required GameObject Door { get; init; }

    public required bool IsSliding { get; init; }

    public float CloseAngle { get; init; }

    public float OpenAngle { get; init; }

    public IReadOnlyList<Vector3> ClosedPositions { get; init; } = [];

    public IReadOnlyList<Vector3> OpenPositions { get; init; } = [];

    public required GameObject ApproachTrigger { get; init; }
}
