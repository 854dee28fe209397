using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The roadside site as built by <see cref="SiteBuilder"/>: typed references to every anchor the
/// game takes from the scene (rooms, counters, lines, parking, routes, racks, pump), so game code
/// wires itself from this map instead of searching the hierarchy by name.
/// </summary>
public sealed class SiteMap
{
    public required GameObject Root { get; init; }

    /// <summary>Where the player starts, and the facing.</summary>
    public required Transform PlayerSpawn { get; init; }

    /// <summary>The fenced ground the player can walk; walls stand on its edges.</summary>
    public required Aabb PlayerBounds { get; init; }

    /// <summary>All built ground, including the road's stretch beyond the fence where cars appear and vanish.</summary>
    public required Aabb GroundBounds { get; init; }

    public required OfficeLayout Office { get; init; }

    public required MotelLayout Motel { get; init; }

    public required SupermarketLayout Supermarket { get; init; }

    public required GasStationLayout GasStation { get; init; }

    public required Light Sun { get; init; }

    public required IReadOnlyList<ColliderRecord> Solids { get; init; }

    public required IReadOnlyList<ColliderRecord> Triggers { get; init; }

    public required IReadOnlyList<WalkArea> WalkAreas { get; init; }

    public required IReadOnlyList<StairFlight> Stairs { get; init; }

    /// <summary>Every piece of lettering on the site with its panel's width.</summary>
    public required IReadOnlyList<SignText> Signs { get; init; }

    /// <summary>
    /// The height of the highest walkable top at a point whose top is within <paramref name="tolerance"/>
    /// of <paramref name="nearY"/>, or null when nothing solid is there.
    /// </summary>
    public float? StandingHeight(float x, float z, float nearY, float tolerance = 0.05f)
    {
        float? best = null;
        foreach (var s in Solids)
            if (s.Covers(x, z) && MathF.Abs(s.Max.Y - nearY) <= tolerance && (best == null || s.Max.Y > best))
                best = s.Max.Y;
        return best;
    }
}
