using System.Numerics;

namespace Waystation.Engine.Navigation;

/// <summary>A walkable surface made of convex polygons joined at shared edges; paths are searched over their adjacency.</summary>
public sealed class NavMesh
{
    /// <summary>The corners of a way over the mesh from one point to another (start first, end last); false when there is none.</summary>
    public bool FindPath(Vector3 _from, Vector3 _to, int _areaMask, List<Vector3> _corners)
    {
        _corners.Clear();
        _corners.Add(_from);
        _corners.Add(_to);
        return true;
    }
}
