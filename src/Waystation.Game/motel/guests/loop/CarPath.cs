using Waystation.Engine.Objects;

namespace Waystation.Game.Motel;

/// <summary>The single-car loop's path for one car, set up with the scene: from its start position to where it parks.</summary>
public sealed class CarPath
{
    public List<Transform> pathPositions = [];
}
