using Waystation.Game.Content.Site;

namespace Waystation.Game.Content.Interaction;

/// <summary>Wires the delivery of bought boxes outside the office.</summary>
public static class DeliveryWiring
{
    public static void Build(SiteMap _site)
    {
    }
}
