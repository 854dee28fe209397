using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Game.Content.Site;
using Waystation.Game.Motel;

namespace Waystation.Game.Content.Interaction;

/// <summary>Wires the delivery of bought boxes outside the office: the box manager drops them round the office's delivery spot.</summary>
public static class DeliveryWiring
{
    /// <summary>Boxes are let go this far above the marked spot, so a new one lands on top of any box still lying there instead of appearing inside it.</summary>
    public const float DropHeight = 1.2f;

    /// <summary>
    /// Seconds of game time between two boxes at the office. The manager's own default of five
    /// minutes would keep a player waiting an hour for a room's thirteen boxes; here they come
    /// "shortly", one after another, still spread out enough to see each one land.
    /// </summary>
    public const float DropInterval = 4f;

    public static BoxManager Build(SiteMap _site)
    {
        var spot = _site.Office.BoxDeliverySpot;
        var drop = new GameObject("BoxDropPoint", spot);
        drop.Transform.LocalPosition = new Vector3(0f, DropHeight, 0f);
        drop.Transform.LocalRotation = Quaternion.Identity;
        return new GameObject("BoxManager").AddComponent(new BoxManager { spawnPoint = drop.Transform, spawnInterval = DropInterval });
    }
}
