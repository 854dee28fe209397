using Waystation.Engine.Navigation;
using Waystation.Engine.Objects;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The site's navigation mesh, laid out when the world is built, and the two kinds of walker: guests
/// who stay on the ground floor and guests who take the stairs to the top floor. The game world's
/// scene installs it; guests, shoppers and the site tests walk on it.
/// </summary>
public static class SiteNavigation
{
    public const int GroundArea = 0, StairsArea = 1, UpperArea = 2;

    /// <summary>Agent type ids: the first walks the ground floor only, the second also the stairs and the top floor.</summary>
    public const int GroundWalker = 0, TopFloorWalker = 1;

    /// <summary>How wide a berth walkers give walls and posts: room for a guest's shoulders, narrow enough for the bathroom doors.</summary>
    public const float AgentRadius = 0.25f;

    public static readonly NavBuildSettings Settings = new() { CellSize = 0.1f, AgentRadius = AgentRadius, AgentHeight = 1.8f, MaxClimb = 0.1f, MaxStep = 0.3f };

    /// <summary>The agent types in settings order: index 0 the ground floor, index 1 the top floor as well.</summary>
    public static IReadOnlyList<NavAgentType> AgentTypes { get; } =
    [
        new NavAgentType(GroundWalker, "Ground Floor", 1 << GroundArea, AgentRadius),
        new NavAgentType(TopFloorWalker, "Top Floor", (1 << GroundArea) | (1 << StairsArea) | (1 << UpperArea), AgentRadius),
    ];

    /// <summary>Builds the mesh of the site and hands it, with the agent types, to the kernel's navigation service.</summary>
    public static NavMesh Install(SiteMap map)
    {
        var mesh = Build(map);
        if (NavigationWorld.Current is { } nav)
        {
            nav.Mesh = mesh;
            nav.SetAgentTypes(AgentTypes);
        }
        return mesh;
    }

    public static NavMesh Build(SiteMap map)
    {
        var surfaces = new SiteWalkSurfaces(map);
        return NavMeshBuilder.Build(surfaces.Rects, Obstacles(map, surfaces), Settings);
    }

    /// <summary>
    /// Every solid standing in the way: not the floors walked on, not the doors (guests walk through
    /// them), not the mess the player clears before a guest may come, not what is switched off.
    /// The steps of a flight stand in the way of the floor under it but not of the flight itself.
    /// </summary>
    private static List<NavObstacle> Obstacles(SiteMap map, SiteWalkSurfaces surfaces)
    {
        var passable = new HashSet<GameObject> { map.Office.Door.Door, map.Supermarket.Door.Door, map.Supermarket.StoreWoodsContainer, map.Supermarket.StoreTrashContainer, map.Supermarket.StoreDustContainer };
        foreach (var room in map.Motel.Rooms)
        {
            passable.Add(room.Door.Door);
            passable.Add(room.DoorWoodTrashParent);
            passable.Add(room.MopTrashParent);
            passable.Add(room.DustbinTrashParent);
            passable.Add(room.PlacedItemParent);
        }
        var obstacles = new List<NavObstacle>();
        foreach (var solid in map.Solids)
        {
            if (!solid.Object.ActiveInHierarchy || Under(solid.Object, passable) || surfaces.IsFloor(solid))
                continue;
            var ignored = surfaces.IsStep(solid) ? 1 << StairsArea : 0;
            obstacles.Add(new NavObstacle(solid.Min, solid.Max, ignored));
        }
        return obstacles;
    }

    private static bool Under(GameObject go, HashSet<GameObject> roots)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (roots.Contains(t.GameObject))
                return true;
        return false;
    }
}
