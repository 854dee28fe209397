using Waystation.Engine.Core;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>How one person is dressed: skin, hair, top, trousers and shoes; people who look alike share meshes.</summary>
public readonly record struct PersonLook(Rgba Skin, Rgba Hair, Rgba Top, Rgba Bottom, Rgba Shoes)
{
    /// <summary>A look picked from the palette with the game's random source.</summary>
    public static PersonLook Pick(RandomSource random) => new(
        AgentColors.Skins[random.Range(0, AgentColors.Skins.Length)],
        AgentColors.Hair[random.Range(0, AgentColors.Hair.Length)],
        AgentColors.Tops[random.Range(0, AgentColors.Tops.Length)],
        AgentColors.Bottoms[random.Range(0, AgentColors.Bottoms.Length)],
        AgentColors.Shoes[random.Range(0, AgentColors.Shoes.Length)]);
}
