using System.Numerics;
using Waystation.Engine.Core;

namespace Waystation.Engine.Rendering;

/// <summary>The dust puffs in flight; game code plays one where a mess was cleared, the host draws them until they fade.</summary>
public sealed class PuffSystem
{
    private readonly List<Puff> puffs = [];

    public IReadOnlyList<Puff> Active => puffs;

    /// <summary>Throws out <paramref name="count"/> particles from the point; directions come from the seeded random source.</summary>
    public Puff Play(Vector3 position, Rgba color, int count = 12, float size = 0.09f)
    {
        var kernel = Kernel.Current;
        var velocities = new Vector3[Math.Max(1, count)];
        for (var i = 0; i < velocities.Length; i++)
        {
            var yaw = kernel.Random.Range(0f, MathF.Tau);
            var up = kernel.Random.Range(0.2f, 1f);
            var speed = kernel.Random.Range(0.8f, 1.8f);
            velocities[i] = Vector3.Normalize(new Vector3(MathF.Sin(yaw), up, MathF.Cos(yaw))) * speed;
        }
        var puff = new Puff(position, color, size, kernel.Time.Time, velocities);
        puffs.Add(puff);
        return puff;
    }

    /// <summary>Drops the puffs that have faded by <paramref name="now"/> (game seconds).</summary>
    public void Expire(double now)
    {
        for (var i = puffs.Count - 1; i >= 0; i--)
            if (now - puffs[i].StartTime > Puff.Lifetime)
                puffs.RemoveAt(i);
    }
}
