namespace Waystation.Engine.Physics;

/// <summary>Called for each collider a ray may reach; a nearest-hit search shortens <paramref name="maxDistance"/> as it finds hits.</summary>
internal interface IColliderVisitor
{
    void Visit(Collider collider, ref float maxDistance);
}
