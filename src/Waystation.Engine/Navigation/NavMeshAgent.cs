using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Navigation;

/// <summary>
/// Walks its object to a destination over the navigation mesh at a speed, turning to face the way,
/// and stops within the stopping distance. Switched off (disabled) it stands still and keeps no path.
/// Game code sets <see cref="AgentTypeId"/> to choose which surfaces it may use.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private readonly List<Vector3> corners = [];
    private int nextCorner;
    private NavigationWorld? world;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second the agent turns toward its way.</summary>
    public float AngularSpeed { get; set; } = 540f;

    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.3f;

    public int AgentTypeId { get; set; }

    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    public bool HasPath => nextCorner < corners.Count;

    public Vector3 Velocity { get; private set; }

    /// <summary>Metres left along the path; 0 with no path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0f;
            var total = Vector3.Distance(Transform.Position, corners[nextCorner]);
            for (var i = nextCorner + 1; i < corners.Count; i++)
                total += Vector3.Distance(corners[i - 1], corners[i]);
            return total;
        }
    }

    /// <summary>Plans the way to a point; false (and no path) when there is none.</summary>
    public bool SetDestination(Vector3 _target)
    {
        Destination = _target;
        var nav = World();
        var mask = nav?.AreaMaskOf(AgentTypeId) ?? ~0;
        var found = nav != null ? nav.FindPath(Transform.Position, _target, mask, corners) : Straight(_target);
        nextCorner = found && corners.Count > 1 ? 1 : corners.Count;
        if (!found)
            corners.Clear();
        return found;
    }

    public void ResetPath()
    {
        corners.Clear();
        nextCorner = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at a point without walking there; the path is dropped.</summary>
    public bool Warp(Vector3 _position)
    {
        Transform.Position = _position;
        ResetPath();
        return true;
    }

    protected internal override void OnEnable() => World()?.Register(this);

    protected internal override void OnDisable()
    {
        World()?.Unregister(this);
        ResetPath();
    }

    protected internal override void Update()
    {
        if (!HasPath || IsStopped)
        {
            Velocity = Vector3.Zero;
            return;
        }
        var step = Speed * Time.DeltaTime;
        var here = Transform.Position;
        while (HasPath)
        {
            var corner = corners[nextCorner];
            var last = nextCorner == corners.Count - 1;
            var left = Vector3.Distance(here, corner);
            if (last && left <= MathF.Max(StoppingDistance, 1e-4f))
            {
                ResetPath();
                break;
            }
            if (step < left || last && step >= left && StoppingDistance > 0f && left - step < StoppingDistance)
            {
                var move = MathF.Min(step, last ? MathF.Max(0f, left - StoppingDistance) : step);
                var direction = (corner - here) / left;
                here += direction * move;
                Face(direction);
                break;
            }
            here = corner;
            step -= left;
            nextCorner++;
        }
        Velocity = Time.DeltaTime > 0f ? (here - Transform.Position) / Time.DeltaTime : Vector3.Zero;
        Transform.Position = here;
    }

    private void Face(Vector3 _direction)
    {
        var flat = new Vector2(_direction.X, _direction.Z);
        if (flat.LengthSquared() < 1e-8f)
            return;
        var want = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Y));
        var have = Transform.Rotation;
        var angle = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(have, want))));
        var most = AngularSpeed * MathF.PI / 180f * Time.DeltaTime;
        Transform.Rotation = angle <= most ? want : Quaternion.Slerp(have, want, most / angle);
    }

    private bool Straight(Vector3 _target)
    {
        corners.Clear();
        corners.Add(Transform.Position);
        corners.Add(_target);
        return true;
    }

    private NavigationWorld? World() => world ??= NavigationWorld.Current;
}
