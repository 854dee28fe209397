using Waystation.Engine.Objects;

namespace Waystation.Engine.Physics;

/// <summary>Finds what a collider moves with: the nearest enabled rigid body or character on its object or a parent.</summary>
internal static class BodyLookup
{
    public static Rigidbody? Find(Collider collider, out CharacterController? character)
    {
        character = null;
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var behaviours = t.GameObject.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is Rigidbody body && body.IsActiveAndEnabled)
                    return body;
            }
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is CharacterController controller && controller.IsActiveAndEnabled)
                {
                    character = controller;
                    return null;
                }
            }
        }
        return null;
    }
}
