using Waystation.Engine.Navigation;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The walkable rectangles of the site for its navigation mesh: the walk areas the builders listed,
/// each flight of stairs as a ramp from landing to landing, and the floor slabs that carry a walk
/// area's floor on under a doorway, a counter gap or a stair foot.
/// </summary>
internal sealed class SiteWalkSurfaces
{
    private const float Level = 0.02f;
    private readonly List<NavWalkRect> rects = [];
    private readonly HashSet<ColliderRecord> steps = [];

    public SiteWalkSurfaces(SiteMap map)
    {
        var flights = new List<NavWalkRect>();
        foreach (var flight in map.Stairs)
            if (Ramp(map, flight) is { } ramp)
                flights.Add(ramp);
        foreach (var area in map.WalkAreas)
            if (!flights.Exists(f => Inside(area, f)))
                rects.Add(new NavWalkRect(area.Min.X, area.Min.Z, area.Max.X, area.Max.Z, area.Min.Y, area.IsTopFloor ? SiteNavigation.UpperArea : SiteNavigation.GroundArea));
        var listed = rects.Count;
        foreach (var solid in map.Solids)
        {
            var floor = rects.Take(listed).FirstOrDefault(r => Touches(solid, r) && MathF.Abs(solid.Max.Y - r.Height) <= Level);
            if (floor != null && !rects.Take(listed).Any(r => Covers(r, solid) && MathF.Abs(solid.Max.Y - r.Height) <= Level))
                rects.Add(new NavWalkRect(solid.Min.X, solid.Min.Z, solid.Max.X, solid.Max.Z, floor.Height, floor.Area));
        }
        rects.AddRange(flights);
    }

    public IReadOnlyList<NavWalkRect> Rects => rects;

    /// <summary>A solid whose top is the floor of a walkable rectangle it lies under.</summary>
    public bool IsFloor(ColliderRecord solid) =>
        rects.Any(r => r.Slope == NavSlope.Flat && MathF.Abs(solid.Max.Y - r.Height) <= Level && Overlaps(solid, r));

    public bool IsStep(ColliderRecord solid) => steps.Contains(solid);

    /// <summary>
    /// A flight's steps make one ramp over their footprint, rising the way the steps do, from the
    /// bottom landing to half a riser below the top one: no step is far off the slope.
    /// </summary>
    private NavWalkRect? Ramp(SiteMap map, StairFlight flight)
    {
        var mine = map.Solids.Where(s => s.Object.Transform.Parent == flight.Object.Transform && flight.StepTops.Any(t => MathF.Abs(s.Max.Y - t) < 1e-3f)).ToList();
        if (mine.Count == 0)
            return null;
        steps.UnionWith(mine);
        var first = mine.MinBy(s => s.Max.Y)!;
        var last = mine.MaxBy(s => s.Max.Y)!;
        float minX = mine.Min(s => s.Min.X), maxX = mine.Max(s => s.Max.X), minZ = mine.Min(s => s.Min.Z), maxZ = mine.Max(s => s.Max.Z);
        var rise = last.Center - first.Center;
        var alongX = MathF.Abs(rise.X) > MathF.Abs(rise.Z);
        var upward = alongX ? rise.X > 0f : rise.Z > 0f;
        // The foot of the flight is cut back by a walker's radius in front of the first step; the
        // ramp reaches out over that strip, down to the landing's own height, to meet it on a grid line.
        var cell = SiteNavigation.Settings.CellSize;
        var reach = SiteNavigation.AgentRadius + cell;
        if (alongX && upward)
            minX = MathF.Floor((minX - reach) / cell) * cell;
        else if (alongX)
            maxX = MathF.Ceiling((maxX + reach) / cell) * cell;
        else if (upward)
            minZ = MathF.Floor((minZ - reach) / cell) * cell;
        else
            maxZ = MathF.Ceiling((maxZ + reach) / cell) * cell;
        var low = flight.BottomLevel;
        var high = (flight.TopLevel + last.Max.Y) / 2f;
        return new NavWalkRect(minX, minZ, maxX, maxZ, upward ? low : high, SiteNavigation.StairsArea, alongX ? NavSlope.AlongX : NavSlope.AlongZ, upward ? high : low);
    }

    private static bool Inside(WalkArea area, NavWalkRect r) =>
        area.Min.X >= r.MinX - 0.05f && area.Max.X <= r.MaxX + 0.05f && area.Min.Z >= r.MinZ - 0.05f && area.Max.Z <= r.MaxZ + 0.05f;

    private static bool Overlaps(ColliderRecord s, NavWalkRect r) =>
        s.Min.X < r.MaxX - Level && s.Max.X > r.MinX + Level && s.Min.Z < r.MaxZ - Level && s.Max.Z > r.MinZ + Level;

    private static bool Touches(ColliderRecord s, NavWalkRect r) =>
        s.Min.X <= r.MaxX + Level && s.Max.X >= r.MinX - Level && s.Min.Z <= r.MaxZ + Level && s.Max.Z >= r.MinZ - Level &&
        MathF.Min(s.Max.X, r.MaxX) - MathF.Max(s.Min.X, r.MinX) + MathF.Min(s.Max.Z, r.MaxZ) - MathF.Max(s.Min.Z, r.MinZ) > 0.5f;

    private static bool Covers(NavWalkRect r, ColliderRecord s) =>
        s.Min.X >= r.MinX - Level && s.Max.X <= r.MaxX + Level && s.Min.Z >= r.MinZ - Level && s.Max.Z <= r.MaxZ + Level;
}
