using System.Numerics;

namespace Waystation.Engine.Navigation;

/// <summary>
/// The funnel pass (string pulling): from the polygons of a route and the portals between them it
/// keeps only the corners where the straight way has to bend, at the portals' ends.
/// </summary>
internal sealed class NavFunnel
{
    private Vector3[] lefts = new Vector3[64];
    private Vector3[] rights = new Vector3[64];

    public void Pull(NavMesh mesh, int[] route, int[] enteredBy, int length, Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(start);
        var portals = length + 1;
        if (lefts.Length < portals)
        {
            lefts = new Vector3[Math.Max(portals, lefts.Length * 2)];
            rights = new Vector3[lefts.Length];
        }
        lefts[0] = rights[0] = start;
        for (var k = 1; k < length; k++)
        {
            var link = mesh.Links(route[k - 1])[enteredBy[route[k]]];
            lefts[k] = link.Left;
            rights[k] = link.Right;
        }
        lefts[length] = rights[length] = end;
        if (length > 1)
            Corners(portals, corners);
        if (Vector3.DistanceSquared(corners[^1], end) > 1e-8f || corners.Count == 1)
            corners.Add(end);
    }

    private void Corners(int portals, List<Vector3> corners)
    {
        var apex = NavGeometry.Flat(lefts[0]);
        var left = apex;
        var right = apex;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (var i = 1; i < portals; i++)
        {
            var l = NavGeometry.Flat(lefts[i]);
            var r = NavGeometry.Flat(rights[i]);
            // The right side closes in when the new right point is not right of it.
            if (NavGeometry.Cross(apex, right, r) >= 0f)
            {
                if (apex == right || NavGeometry.Cross(apex, left, r) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    // The right side crossed the left: the left point is a corner of the way.
                    Add(corners, lefts[leftIndex]);
                    apex = left;
                    apexIndex = leftIndex;
                    right = left;
                    rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (NavGeometry.Cross(apex, left, l) <= 0f)
            {
                if (apex == left || NavGeometry.Cross(apex, right, l) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    Add(corners, rights[rightIndex]);
                    apex = right;
                    apexIndex = rightIndex;
                    left = right;
                    leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
    }

    private static void Add(List<Vector3> corners, Vector3 corner)
    {
        if (Vector3.DistanceSquared(corners[^1], corner) > 1e-8f)
            corners.Add(corner);
    }
}
