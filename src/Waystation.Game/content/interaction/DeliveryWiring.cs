using Waystation.Engine.Objects;
using Waystation.Game.Content.Site;
using Waystation.Game.Motel;

namespace Waystation.Game.Content.Interaction;

/// <summary>Wires the delivery of bought boxes outside the office: the box manager drops them round the office's delivery spot.</summary>
public static class DeliveryWiring
{
    public static BoxManager Build(SiteMap _site) =>
        new GameObject("BoxManager").AddComponent(new BoxManager { spawnPoint = _site.Office.BoxDeliverySpot });
}
