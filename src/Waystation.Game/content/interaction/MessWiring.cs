using Waystation.Game.Content.Site;

namespace Waystation.Game.Content.Interaction;

/// <summary>Wires the mess pieces of the motel rooms and the supermarket: each piece learns its kind, its room and its hover name.</summary>
public static class MessWiring
{
    public static void Build(SiteMap _site)
    {
    }
}
