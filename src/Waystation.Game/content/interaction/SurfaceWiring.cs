using Waystation.Game.Content.Site;

namespace Waystation.Game.Content.Interaction;

/// <summary>Wires the paintable wall panels, floor tiles and ceiling panels of every motel room.</summary>
public static class SurfaceWiring
{
    public static void Build(SiteMap _site)
    {
    }
}
