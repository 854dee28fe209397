using System.Numerics;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Physics;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// Where the blob shadow of each moving thing lands: the first surface below it that is not part of
/// the thing itself. Remembered per renderer and looked up again only when the thing has moved a
/// little across the ground or up and down, or a second has passed (the ground under a parked car
/// may have changed), so a crowd walking about casts a handful of rays a frame, not one each.
/// </summary>
public sealed class ShadowGround
{
    /// <summary>Metres a thing may move across the ground, or up and down, before its ground is looked up again.</summary>
    public const float Slack = 0.1f;

    /// <summary>Frames a remembered ground is trusted while the thing stands still.</summary>
    public const int FramesTrusted = 60;

    /// <summary>How far below a thing its ground is looked for.</summary>
    private const float Reach = 12f;

    private readonly Dictionary<Behaviour, (Vector3 Probe, float Ground, long Frame)> known = [];
    private readonly List<Behaviour> gone = [];
    private readonly List<RaycastHit> hits = [];
    private long frame;

    /// <summary>Rays cast so far (for measuring how well the memory works).</summary>
    public long Casts { get; private set; }

    public int Remembered => known.Count;

    /// <summary>The height of the ground under a moving renderer; without physics, its lowest point.</summary>
    public float Below(Aabb bounds, MeshRenderer renderer) =>
        Below(new Vector3(bounds.Center.X, bounds.Min.Y, bounds.Center.Z), renderer, renderer.Transform.Root);

    /// <summary>The height of the ground under <paramref name="probe"/> (the middle of a thing's underside), skipping every collider on <paramref name="own"/> and below it.</summary>
    public float Below(Vector3 probe, Behaviour renderer, Transform own)
    {
        var seen = known.TryGetValue(renderer, out var last);
        if (seen && frame - last.Frame < FramesTrusted
            && MathF.Abs(probe.X - last.Probe.X) <= Slack && MathF.Abs(probe.Z - last.Probe.Z) <= Slack && MathF.Abs(probe.Y - last.Probe.Y) <= Slack)
            return last.Ground;
        var ground = Cast(probe, own);
        // A newcomer's first look is dated a little back, by how many came before it, so a crowd that
        // appeared together does not look again all in the same frame.
        known[renderer] = (probe, ground, seen ? frame : frame - known.Count % FramesTrusted);
        return ground;
    }

    /// <summary>Once a frame: forgets renderers that went away.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % FramesTrusted != 0)
            return;
        gone.Clear();
        foreach (var renderer in known.Keys)
            if (renderer.IsDestroyed || !renderer.IsActiveAndEnabled)
                gone.Add(renderer);
        foreach (var renderer in gone)
            known.Remove(renderer);
    }

    private float Cast(Vector3 lowest, Transform own)
    {
        if (!Kernel.HasCurrent || Kernel.Current.Get<PhysicsWorld>() is not { } physics)
            return lowest.Y;
        Casts++;
        // Every hit in order, not just the nearest: the first may be the thing's own wheel, and a
        // cast restarted below it could begin inside the table under it and miss the table.
        physics.RaycastAll(new Waystation.Engine.Physics.Ray(lowest + new Vector3(0f, 0.3f, 0f), -Vector3.UnitY), hits, Reach);
        foreach (var hit in hits)
            if (hit.Collider != null && !Within(hit.Collider.Transform, own) && hit.Point.Y <= lowest.Y + 0.05f)
                return hit.Point.Y;
        return lowest.Y;
    }

    private static bool Within(Transform? transform, Transform own)
    {
        for (; transform != null; transform = transform.Parent)
            if (transform == own)
                return true;
        return false;
    }
}
