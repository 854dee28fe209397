using System.Numerics;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// A driving line on the ground: corner points joined by straights, each corner rounded into an arc
/// so a car turns through it instead of pivoting on the spot. Closed loops come back to their start;
/// open ones (a road lane) run from the first point to the last.
/// </summary>
public sealed class LoopPath
{
    private readonly List<Vector3> points = [];
    private readonly List<float> distances = [];

    public LoopPath(IReadOnlyList<Vector3> corners, float radius, bool closed)
    {
        var count = corners.Count;
        for (var i = 0; i < count; i++)
        {
            var here = corners[i];
            var isEnd = !closed && (i == 0 || i == count - 1);
            if (isEnd)
            {
                Add(here);
                continue;
            }
            var before = corners[(i - 1 + count) % count];
            var after = corners[(i + 1) % count];
            var inDir = Vector3.Normalize(here - before);
            var outDir = Vector3.Normalize(after - here);
            // Cut the corner no further than a third of either straight, then bend from one cut to the other.
            var cut = MathF.Min(radius, MathF.Min(Vector3.Distance(here, before), Vector3.Distance(after, here)) / 3f);
            var from = here - inDir * cut;
            var to = here + outDir * cut;
            for (var s = 0; s <= 6; s++)
            {
                var t = s / 6f;
                // A quadratic curve through the corner: tangent to both straights where it meets them.
                Add((1 - t) * (1 - t) * from + 2 * (1 - t) * t * here + t * t * to);
            }
        }
        if (closed)
            Add(points[0]);
        Length = distances[^1];
    }

    public float Length { get; }

    /// <summary>The point <paramref name="distance"/> metres along (wrapped round a closed loop, held at the ends of an open one) and the way along there.</summary>
    public (Vector3 Position, Vector3 Direction) At(float distance)
    {
        distance = Math.Clamp(distance - MathF.Floor(distance / Length) * Length, 0f, Length);
        var i = distances.BinarySearch(distance);
        if (i < 0)
            i = ~i;
        i = Math.Clamp(i, 1, points.Count - 1);
        var a = points[i - 1];
        var b = points[i];
        var span = distances[i] - distances[i - 1];
        var t = span > 0f ? (distance - distances[i - 1]) / span : 0f;
        var direction = b - a;
        return (Vector3.Lerp(a, b, t), direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitZ);
    }

    private void Add(Vector3 point)
    {
        if (points.Count > 0 && Vector3.DistanceSquared(points[^1], point) < 1e-6f)
            return;
        distances.Add(points.Count == 0 ? 0f : distances[^1] + Vector3.Distance(points[^1], point));
        points.Add(point);
    }
}
