using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// The materials every person and car shares: all their colours live in the vertices, so the host
/// can draw a whole crowd of them in a single batch (and the lit lamps of every car in one more).
/// Never recolour them.
/// </summary>
public static class AgentMaterials
{
    public static readonly Material Plain = new("Agent_Plain", Rgba.White);

    /// <summary>For lamps that are on: drawn at full colour whatever the light.</summary>
    public static readonly Material Glow = new("Agent_Glow", Rgba.White) { Emissive = true };
}
