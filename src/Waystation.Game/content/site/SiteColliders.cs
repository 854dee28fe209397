using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;

namespace Waystation.Game.Content.Site;

/// <summary>
/// The one place where the site gives objects their collision boxes: floors, walls with door gaps,
/// stair steps, railings, the fence line, trigger volumes and the colliders of interactable props.
/// Every box is also kept as a <see cref="ColliderRecord"/> so the site's walkability can be checked.
/// </summary>
internal sealed class SiteColliders
{
    private readonly List<ColliderRecord> solids = [];
    private readonly List<ColliderRecord> triggers = [];

    public IReadOnlyList<ColliderRecord> Solids => solids;

    public IReadOnlyList<ColliderRecord> Triggers => triggers;

    /// <summary>An invisible solid box between two world corners, as its own object under <paramref name="parent"/>.</summary>
    public GameObject Solid(GameObject parent, string name, Vector3 min, Vector3 max) => Volume(parent, name, min, max, trigger: false);

    /// <summary>A trigger volume between two world corners.</summary>
    public GameObject Trigger(GameObject parent, string name, Vector3 min, Vector3 max) => Volume(parent, name, min, max, trigger: true);

    /// <summary>Gives an existing object a box collider in its own space (centre and size before its rotation and scale), and records it.</summary>
    public void Attach(GameObject target, Vector3 center, Vector3 size, bool trigger)
    {
        target.AddComponent(new BoxCollider { Center = center, Size = size, IsTrigger = trigger });
        var t = target.Transform;
        var scale = t.LossyScale;
        var half = size * scale * 0.5f;
        var worldCenter = t.TransformPoint(center);
        // Axis-aligned bounds of the turned box, for the records.
        var ax = Vector3.Abs(t.TransformDirection(new Vector3(half.X, 0, 0)));
        var ay = Vector3.Abs(t.TransformDirection(new Vector3(0, half.Y, 0)));
        var az = Vector3.Abs(t.TransformDirection(new Vector3(0, 0, half.Z)));
        var extent = ax + ay + az;
        var record = new ColliderRecord(target.Name, target, worldCenter - extent, worldCenter + extent, trigger);
        (trigger ? triggers : solids).Add(record);
    }

    private GameObject Volume(GameObject parent, string name, Vector3 min, Vector3 max, bool trigger)
    {
        var lo = Vector3.Min(min, max);
        var hi = Vector3.Max(min, max);
        var go = new GameObject(name, parent.Transform);
        go.Transform.Position = (lo + hi) * 0.5f;
        Attach(go, Vector3.Zero, hi - lo, trigger);
        return go;
    }
}
