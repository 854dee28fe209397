using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// The one white material every person and car shares: all their colours live in the vertices, so
/// the host can draw a whole crowd of them in a single batch. Never recolour it.
/// </summary>
public static class AgentMaterials
{
    public static readonly Material Plain = new("Agent_Plain", Rgba.White);
}
