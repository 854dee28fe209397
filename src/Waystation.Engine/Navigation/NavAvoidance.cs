using System.Numerics;

namespace Waystation.Engine.Navigation;

/// <summary>
/// How walking agents keep out of each other, a rule simple enough to read: behind someone walking
/// the same way an agent slows and waits; someone standing, coming the other way or crossing is
/// stepped round, each to its own right so two who meet head on pass. Overlaps left over are pushed
/// apart, moving only walkers: a standing agent is never shoved.
/// </summary>
internal static class NavAvoidance
{
    // How far ahead, in sums of the two radii, an agent looks for someone in its way.
    private const float LookAhead = 2f;

    /// <summary>The share of full speed to walk at, and a sideways step (in units of full speed) to take.</summary>
    public static float Yield(NavMeshAgent self, IReadOnlyList<NavMeshAgent> bodies, Vector3 here, Vector2 heading, out Vector2 aside)
    {
        var pace = 1f;
        aside = Vector2.Zero;
        var right = new Vector2(heading.Y, -heading.X);
        for (var i = 0; i < bodies.Count; i++)
        {
            var other = bodies[i];
            if (other == self || !Present(other))
                continue;
            var reach = self.Radius + other.Radius;
            var offset = NavGeometry.Flat(other.Transform.Position - here);
            var along = Vector2.Dot(offset, heading);
            var across = Vector2.Dot(offset, right);
            if (along <= 0f || along > LookAhead * reach || MathF.Abs(across) >= reach || !SameLevel(self, other))
                continue;
            var gap = Math.Clamp((along - reach) / reach, 0f, 1f);
            var theirs = NavGeometry.Flat(other.Velocity);
            if (Walking(other) && Vector2.Dot(theirs, heading) > 0.3f * theirs.Length())
            {
                // Following: keep the distance, never walk into the back of the one ahead.
                pace = MathF.Min(pace, gap);
                continue;
            }
            // Standing, oncoming or crossing: go round on the side away from it, to the right when dead ahead.
            var side = across > 0.05f * reach ? -1f : 1f;
            aside += right * (side * 0.6f * (1f - MathF.Abs(across) / reach));
            pace = MathF.Min(pace, MathF.Max(gap, 0.2f));
        }
        return pace;
    }

    /// <summary>Pushes a walker out of anyone it overlaps: all the way from someone standing, half way from another walker.</summary>
    public static Vector3 Separate(NavMeshAgent self, IReadOnlyList<NavMeshAgent> bodies, Vector3 here)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var other = bodies[i];
            if (other == self || !Present(other) || !SameLevel(self, other))
                continue;
            var reach = self.Radius + other.Radius;
            var offset = NavGeometry.Flat(here - other.Transform.Position);
            var distance = offset.Length();
            if (distance >= reach)
                continue;
            var away = distance > 1e-4f ? offset / distance : new Vector2(1f, 0f);
            var share = Walking(other) ? 0.5f : 1f;
            here += new Vector3(away.X, 0f, away.Y) * ((reach - distance) * share);
        }
        return here;
    }

    private static bool Present(NavMeshAgent agent) => !agent.IsDestroyed && agent.GameObject.ActiveInHierarchy;

    private static bool Walking(NavMeshAgent agent) => agent.Enabled && agent.HasPath && !agent.IsStopped;

    // Agents on different storeys share X and Z but never meet.
    private static bool SameLevel(NavMeshAgent a, NavMeshAgent b) => MathF.Abs(a.Transform.Position.Y - b.Transform.Position.Y) < 1.5f;
}
