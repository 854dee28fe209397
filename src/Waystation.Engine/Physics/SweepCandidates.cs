namespace Waystation.Engine.Physics;

/// <summary>
/// What a character could touch during one move, gathered from the broadphase once for a box round
/// the whole move, for <see cref="CharacterMover"/>: every slide piece, push-out round and ground
/// probe then picks its colliders from this short list instead of asking the broadphase again.
/// Only solid colliders the character does not pass through are kept, so that too is decided once.
/// A query box reaching outside what was gathered (a push carried the capsule further than the move
/// foresaw) gathers again for both, so the answers are always those the broadphase would give, in
/// its order.
/// </summary>
internal sealed class SweepCandidates
{
    /// <summary>Extra room round a regathered box, so a capsule pushed a little further does not gather again at once.</summary>
    private const float RegatherMargin = 0.1f;

    private readonly PhysicsWorld world;
    private readonly List<Collider> gathered = [];
    private readonly List<Collider> solids = [];
    private CharacterController character = null!;
    private Bounds reach;

    public SweepCandidates(PhysicsWorld world) => this.world = world;

    /// <summary>Gathers the solids within <paramref name="box"/> for a move of <paramref name="mover"/>.</summary>
    public void Begin(CharacterController mover, in Bounds box)
    {
        character = mover;
        Gather(box);
    }

    /// <summary>Forgets the move's character and colliders, so the list holds nothing alive between moves.</summary>
    public void End()
    {
        character = null!;
        solids.Clear();
    }

    /// <summary>
    /// The solids that may overlap <paramref name="box"/>, in broadphase order; callers still test
    /// each one's bounds against the box, as the broadphase would, before the exact test.
    /// </summary>
    public List<Collider> Around(in Bounds box)
    {
        if (!Encloses(reach, box))
        {
            // A box that is not finite finds nothing; it must not spoil what later boxes gather.
            var grown = reach.Union(box).Expanded(RegatherMargin);
            Gather(IsFinite(grown) ? grown : box);
        }
        return solids;
    }

    private void Gather(in Bounds box)
    {
        reach = box;
        gathered.Clear();
        world.Colliders.Gather(box, gathered);
        solids.Clear();
        for (var i = 0; i < gathered.Count; i++)
            if (IsSolid(gathered[i]))
                solids.Add(gathered[i]);
        gathered.Clear();
    }

    private bool IsSolid(Collider other) =>
        other != character
        && !other.IsTrigger
        && other.Owner != character
        && !character.IgnoredColliders.Contains(other)
        && !world.IsIgnored(character, other);

    private static bool IsFinite(in Bounds b) =>
        float.IsFinite(b.Min.X + b.Min.Y + b.Min.Z + b.Max.X + b.Max.Y + b.Max.Z);

    private static bool Encloses(in Bounds outer, in Bounds inner) =>
        inner.Min.X >= outer.Min.X && inner.Max.X <= outer.Max.X
        && inner.Min.Y >= outer.Min.Y && inner.Max.Y <= outer.Max.Y
        && inner.Min.Z >= outer.Min.Z && inner.Max.Z <= outer.Max.Z;
}
