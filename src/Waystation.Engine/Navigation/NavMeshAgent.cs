using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Navigation;

/// <summary>
/// Walks its object to a destination over the navigation mesh at a speed, turning to face the way,
/// and stops within the stopping distance. It never leaves the mesh (it slides along its edge and
/// stands on the surface under it, so it climbs stairs) and gives way to other agents ahead of it.
/// Switched off (disabled) it stands still and keeps no path, but others still walk round it.
/// Game code sets <see cref="AgentTypeId"/> to choose which surfaces it may use.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    // Seconds of walking that must bring the agent somewhere before it plans its way again.
    private const float StuckSeconds = 1.5f;
    private readonly List<Vector3> corners = [];
    private int nextCorner;
    private NavigationWorld? world;
    private int polygon = -1;
    private float stuckTimer;
    private Vector3 progressMark;

    // A walker that others have held up this long without getting anywhere (two guests meeting in
    // a narrow passage, each stepping aside into the other) stops giving way for a moment and walks
    // through: a brief overlap reads better than a jam that never clears.
    private const float HeldUpSeconds = 2f, WalkThroughSeconds = 1.5f;
    private float heldUpTimer;
    private Vector3 heldUpMark;
    private float walkThroughLeft;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second the agent turns toward its way.</summary>
    public float AngularSpeed { get; set; } = 540f;

    public float StoppingDistance { get; set; }

    public float Radius { get; set; } = 0.3f;

    public int AgentTypeId { get; set; }

    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    public bool HasPath => nextCorner < corners.Count;

    /// <summary>Whether the last plan reached the destination or only the nearest point the agent can reach.</summary>
    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    public Vector3 Velocity { get; private set; }

    /// <summary>The corners of the way still ahead, the next one first.</summary>
    public int CornerCount => corners.Count - nextCorner;

    public Vector3 GetCorner(int _index) => corners[nextCorner + _index];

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

    /// <summary>
    /// Plans the way to a point; false (and no path) when there is none. A destination off the mesh,
    /// or on surfaces this agent's type may not walk, is replaced by the nearest point it can reach.
    /// </summary>
    public bool SetDestination(Vector3 _target)
    {
        Destination = _target;
        var nav = World();
        PathStatus = nav != null ? nav.CalculatePath(Transform.Position, _target, AreaMask(nav), corners) : Straight(_target);
        var found = PathStatus != NavPathStatus.Invalid;
        nextCorner = found && corners.Count > 1 ? 1 : corners.Count;
        if (!found)
            corners.Clear();
        polygon = -1;
        stuckTimer = 0f;
        progressMark = Transform.Position;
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
        polygon = -1;
        ResetPath();
        return true;
    }

    protected internal override void Awake() => World()?.AddBody(this);

    protected internal override void OnEnable()
    {
        World()?.AddBody(this);
        World()?.Register(this);
    }

    protected internal override void OnDisable()
    {
        World()?.Unregister(this);
        ResetPath();
    }

    protected internal override void OnDestroy() => World()?.RemoveBody(this);

    protected internal override void Update()
    {
        if (!HasPath || IsStopped)
        {
            Velocity = Vector3.Zero;
            heldUpTimer = 0f;
            heldUpMark = Transform.Position;
            return;
        }
        var nav = World();
        var start = Transform.Position;
        var ahead = corners[nextCorner] - start;
        var heading = Vector2.Normalize(new Vector2(ahead.X, ahead.Z) + new Vector2(1e-6f, 0f));
        var pace = 1f;
        var aside = Vector2.Zero;
        var givingWay = nav != null && walkThroughLeft <= 0f;
        if (givingWay)
            pace = NavAvoidance.Yield(this, nav!.Bodies, start, heading, out aside);
        walkThroughLeft -= Time.DeltaTime;
        var here = Walk(start, Speed * pace * Time.DeltaTime);
        if (!HasPath)
            aside = Vector2.Zero;
        here += new Vector3(aside.X, 0f, aside.Y) * (Speed * Time.DeltaTime);
        if (nav != null)
        {
            if (givingWay)
                here = NavAvoidance.Separate(this, nav.Bodies, here);
            here = KeepOnMesh(nav, here);
        }
        Velocity = Time.DeltaTime > 0f ? (here - start) / Time.DeltaTime : Vector3.Zero;
        Transform.Position = here;
        WatchProgress(pace);
        WatchHeldUp();
    }

    /// <summary>Walks the corners by up to <paramref name="step"/> metres, dropping the path on arrival.</summary>
    private Vector3 Walk(Vector3 here, float step)
    {
        while (HasPath)
        {
            var corner = corners[nextCorner];
            var last = nextCorner == corners.Count - 1;
            var left = Vector3.Distance(here, corner);
            if (last && left <= StoppingDistance + 1e-4f)
            {
                ResetPath();
                break;
            }
            if (step < left || last && StoppingDistance > 0f && left - step < StoppingDistance)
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
        return here;
    }

    private Vector3 KeepOnMesh(NavigationWorld nav, Vector3 here)
    {
        var mesh = nav.Mesh;
        if (mesh == null || mesh.IsEmpty)
            return here;
        var mask = AreaMask(nav);
        if (polygon < 0 || polygon >= mesh.PolygonCount)
        {
            if (!mesh.FindNearestPoint(Transform.Position, mask, out _, out polygon))
                return here;
        }
        return mesh.MoveAlongSurface(polygon, here, mask, out polygon);
    }

    /// <summary>An agent pinned against a wall or a crowd for a while plans its way again from where it stands.</summary>
    private void WatchHeldUp()
    {
        heldUpTimer += Time.DeltaTime;
        if (heldUpTimer < HeldUpSeconds)
            return;
        if (HasPath && Vector3.Distance(Transform.Position, heldUpMark) < 0.15f * Speed * HeldUpSeconds)
            walkThroughLeft = WalkThroughSeconds;
        heldUpTimer = 0f;
        heldUpMark = Transform.Position;
    }

    private void WatchProgress(float pace)
    {
        if (!HasPath || pace < 0.5f)
        {
            stuckTimer = 0f;
            progressMark = Transform.Position;
            return;
        }
        stuckTimer += Time.DeltaTime;
        if (stuckTimer < StuckSeconds)
            return;
        var moved = Vector3.Distance(Transform.Position, progressMark);
        if (moved < 0.25f * Speed * StuckSeconds)
        {
            var keep = polygon;
            SetDestination(Destination);
            polygon = keep;
        }
        stuckTimer = 0f;
        progressMark = Transform.Position;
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

    private NavPathStatus Straight(Vector3 _target)
    {
        corners.Clear();
        corners.Add(Transform.Position);
        corners.Add(_target);
        return NavPathStatus.Complete;
    }

    private int AreaMask(NavigationWorld nav) => nav.AreaMaskOf(AgentTypeId);

    private NavigationWorld? World() => world ??= NavigationWorld.Current;
}
