using Waystation.Game.Content.Site;

namespace Waystation.Game.Content.Interaction;

/// <summary>Wires the furniture slots of every motel room: each marker gets its indicator behaviour.</summary>
public static class SlotWiring
{
    public static void Build(SiteMap _site)
    {
    }
}
