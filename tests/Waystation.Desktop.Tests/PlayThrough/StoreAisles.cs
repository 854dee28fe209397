using System.Numerics;

namespace Waystation.Desktop.Tests.PlayThrough;

/// <summary>
/// The supermarket's floor as a player walks it: a front lane between the glass front and the
/// gondolas, a back lane between the gondolas and the coolers, and four aisles joining them (west
/// of the first gondola, between the gondolas, and the open east side by the checkout). A walk
/// from one spot to another goes through the lanes' ends of the aisles, the shortest way round.
/// </summary>
public static class StoreAisles
{
    // The gondolas stand between z 15 and 19.4; their bodies take x 20.5–21.5, 24.3–25.3, 28.1–29.1.
    private const float BandSouth = 14.7f, BandNorth = 19.7f;
    public const float FrontLaneZ = 13.1f, BackLaneZ = 21.2f;
    public static readonly float[] AisleX = [19.5f, 22.9f, 26.7f, 30.8f];
    private static readonly float[] AisleWestEdge = [18.2f, 21.5f, 25.3f, 29.1f];

    /// <summary>The spots to walk through, in order, to get from here to there (the last is there).</summary>
    public static List<Vector2> Route(Vector2 _from, Vector2 _to)
    {
        if (Region(_from) == Region(_to))
            return [_to];
        // Nodes: each aisle's front end, then each aisle's back end.
        var nodes = AisleX.Select(x => new Vector2(x, FrontLaneZ)).Concat(AisleX.Select(x => new Vector2(x, BackLaneZ))).ToList();
        var n = nodes.Count;
        var cost = Enumerable.Repeat(float.MaxValue, n).ToArray();
        var previous = Enumerable.Repeat(-1, n).ToArray();
        var done = new bool[n];
        for (var i = 0; i < n; i++)
            if (Joins(Region(_from), i))
                cost[i] = Vector2.Distance(_from, nodes[i]);
        while (true)
        {
            var best = -1;
            for (var i = 0; i < n; i++)
                if (!done[i] && cost[i] < float.MaxValue && (best == -1 || cost[i] < cost[best]))
                    best = i;
            if (best == -1)
                break;
            done[best] = true;
            for (var j = 0; j < n; j++)
            {
                if (done[j] || !Linked(best, j))
                    continue;
                var c = cost[best] + Vector2.Distance(nodes[best], nodes[j]);
                if (c < cost[j])
                {
                    cost[j] = c;
                    previous[j] = best;
                }
            }
        }
        var last = -1;
        for (var i = 0; i < n; i++)
            if (Joins(Region(_to), i) && cost[i] < float.MaxValue && (last == -1 || cost[i] + Vector2.Distance(nodes[i], _to) < cost[last] + Vector2.Distance(nodes[last], _to)))
                last = i;
        var path = new List<Vector2> { _to };
        for (var i = last; i != -1; i = previous[i])
            path.Insert(0, nodes[i]);
        return path;
    }

    /// <summary>0 the front lane, 1 the back lane, 2 + k the aisle k between them.</summary>
    private static int Region(Vector2 _p)
    {
        if (_p.Y <= BandSouth)
            return 0;
        if (_p.Y >= BandNorth)
            return 1;
        var k = AisleWestEdge.Length - 1;
        while (k > 0 && _p.X < AisleWestEdge[k])
            k--;
        return 2 + k;
    }

    /// <summary>Whether a spot in the region walks straight to node i.</summary>
    private static bool Joins(int _region, int _node) => _region switch
    {
        0 => _node < AisleX.Length,
        1 => _node >= AisleX.Length,
        _ => _node % AisleX.Length == _region - 2,
    };

    /// <summary>Front ends join each other along the front lane, back ends along the back lane, and each aisle joins its two ends.</summary>
    private static bool Linked(int _a, int _b) =>
        (_a < AisleX.Length) == (_b < AisleX.Length) || _a % AisleX.Length == _b % AisleX.Length;
}
