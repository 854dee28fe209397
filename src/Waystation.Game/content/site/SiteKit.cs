using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// What every area builder works with: the shared materials, the collider helper, the baked
/// shading, and small makers for named nodes, anchors, movable pieces and lettering sized to its panel.
/// </summary>
internal sealed class SiteKit
{
    public SiteMaterials Materials { get; } = new();

    public SiteColliders Colliders { get; } = new();

    public SiteShading Shading { get; } = new();

    public List<WalkArea> WalkAreas { get; } = [];

    public List<StairFlight> Stairs { get; } = [];

    public AreaMesh NewMesh() => new(Shading);

    public static Quaternion Yaw(float degrees) => Euler.FromDegrees(0f, degrees, 0f);

    /// <summary>An empty grouping object, placed at the parent's origin or at a world position.</summary>
    public static GameObject Node(GameObject parent, string name, Vector3? worldPosition = null)
    {
        var go = new GameObject(name, parent.Transform);
        if (worldPosition is { } p)
            go.Transform.Position = p;
        return go;
    }

    /// <summary>A named point with a facing (+Z of the object), in world space.</summary>
    public static Transform Anchor(GameObject parent, string name, Vector3 worldPosition, float yaw = 0f)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.SetPositionAndRotation(worldPosition, Yaw(yaw));
        return go.Transform;
    }

    /// <summary>A point facing another point (route waypoints, camera poses).</summary>
    public static Transform AnchorLooking(GameObject parent, string name, Vector3 worldPosition, Vector3 lookAt)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.SetPositionAndRotation(worldPosition, Euler.LookRotation(lookAt - worldPosition, Vector3.UnitY));
        return go.Transform;
    }

    /// <summary>
    /// A piece that moves, disappears or changes its look at run time (doors, trash, panels, slot
    /// markers): its own object and its own non-static renderer, with the mesh given in its own space.
    /// </summary>
    public static GameObject Piece(GameObject parent, string name, MeshBuilder shape, Material material, Vector3 worldPosition, float yaw = 0f) =>
        Piece(parent, name, shape.Build(), material, worldPosition, yaw);

    /// <summary>The same, for a mesh already built (a stain's decal).</summary>
    public static GameObject Piece(GameObject parent, string name, Mesh mesh, Material material, Vector3 worldPosition, float yaw = 0f)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.SetPositionAndRotation(worldPosition, Yaw(yaw));
        go.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return go;
    }

    /// <summary>Every piece of lettering built, with the width of the panel it is printed on.</summary>
    public List<SignText> Signs { get; } = [];

    /// <summary>
    /// Lettering on a panel <paramref name="panelWidth"/> metres wide: at <paramref name="height"/>
    /// (capital height), or smaller where that would run past the panel's margins. It reads from the
    /// side its object's -Z faces, so a yaw of 0 reads from the south.
    /// </summary>
    public TextMesh3D Text(GameObject parent, string name, string text, Vector3 worldPosition, float yaw, float height, float panelWidth, Rgba color, float alignment = 0.5f)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.SetPositionAndRotation(worldPosition, Yaw(yaw));
        var lettering = go.AddComponent(new TextMesh3D { Text = text, CharacterHeight = SignLettering.FitHeight(text, height, panelWidth), Color = color, Alignment = alignment });
        Signs.Add(new SignText(lettering, panelWidth));
        return lettering;
    }

    /// <summary>A floor, slab or step the player stands on: drawn with a material and solid.</summary>
    public void Floor(AreaMesh mesh, GameObject colliders, string name, Material material, Vector3 min, Vector3 max, Rgba color)
    {
        mesh.Box(material, min, max, color);
        Colliders.Solid(colliders, name, min, max);
    }

    /// <summary>A wall or other solid block: drawn and solid.</summary>
    public void Wall(AreaMesh mesh, GameObject colliders, string name, Material material, Vector3 min, Vector3 max, Rgba color)
    {
        // Cut long walls into pieces so the lamps, lit per vertex, can brighten them.
        mesh.Strip(material, min, max, 3f, color);
        Colliders.Solid(colliders, name, min, max);
    }

    /// <summary>A walkable rectangle for later navigation, on the ground floor or the top floor.</summary>
    public void Walkable(string name, float minX, float minZ, float maxX, float maxZ, float height, bool topFloor) =>
        WalkAreas.Add(new WalkArea(name, new Vector3(minX, height, minZ), new Vector3(maxX, height, maxZ), topFloor));
}
