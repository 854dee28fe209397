using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>The palette of the site's visitors: skin tones, hair, everyday clothes, and car paints that sit well beside the motel's teal and cream.</summary>
public static class AgentColors
{
    public static readonly Rgba[] Skins = [Rgba.Hex("#f1c9a5"), Rgba.Hex("#d9a27c"), Rgba.Hex("#a8704c"), Rgba.Hex("#6e4630"), Rgba.Hex("#4a2f22")];

    public static readonly Rgba[] Hair = [Rgba.Hex("#2b2320"), Rgba.Hex("#5a3a24"), Rgba.Hex("#c9a15a"), Rgba.Hex("#9c9a96"), Rgba.Hex("#8a3b22"), Rgba.Hex("#e4e0d8")];

    /// <summary>Shirts and jackets: a few brights and a few quiet ones.</summary>
    public static readonly Rgba[] Tops = [Rgba.Hex("#d9503f"), Rgba.Hex("#2f8f8a"), Rgba.Hex("#e3b23c"), Rgba.Hex("#34507a"), Rgba.Hex("#eeeae0"), Rgba.Hex("#5d8a4a"), Rgba.Hex("#8a4b6a")];

    /// <summary>Trousers: denim, khaki, charcoal, brown.</summary>
    public static readonly Rgba[] Bottoms = [Rgba.Hex("#3d5a80"), Rgba.Hex("#b59a6a"), Rgba.Hex("#3b3d42"), Rgba.Hex("#6b4f3a")];

    public static readonly Rgba[] Shoes = [Rgba.Hex("#24252a"), Rgba.Hex("#e8e6e0"), Rgba.Hex("#6a4a30")];

    /// <summary>Car paints: red, white, blue, yellow, green, silver and a dark grey (new ones go at the end, so a paint picked by index keeps its colour).</summary>
    public static readonly Rgba[] Paints = [Rgba.Hex("#c8433a"), Rgba.Hex("#e8e3d6"), Rgba.Hex("#3c6fb0"), Rgba.Hex("#e7b53b"), Rgba.Hex("#4f7d55"), Rgba.Hex("#b9bec4"), Rgba.Hex("#44484f")];

    public static readonly Rgba Glass = Rgba.Hex("#33485c"), GlassLight = Rgba.Hex("#56708a");
    public static readonly Rgba Tyre = Rgba.Hex("#26272a"), Hub = Rgba.Hex("#c3c8cd"), Trim = Rgba.Hex("#2f3236");
    public static readonly Rgba HeadLight = Rgba.Hex("#fff4cc"), TailLight = Rgba.Hex("#d8302a"), Plate = Rgba.Hex("#f2f0e6");
    public static readonly Rgba Eyes = Rgba.Hex("#2a2524");

    /// <summary>Lamps lit on a car: the brake lamps' red and the reversing lamps' white, and the unlit reversing lamp.</summary>
    public static readonly Rgba BrakeGlow = Rgba.Hex("#ff3a2e"), ReverseGlow = Rgba.Hex("#fffbea"), ReverseLamp = Rgba.Hex("#d9d6cf");

    /// <summary>What people carry: the room key and its fob in the motel's teal, the store's bag and basket and the goods in it.</summary>
    public static readonly Rgba KeyBrass = Rgba.Hex("#d8b24a"), KeyFob = Rgba.Hex("#2f8f8a"), Bag = Rgba.Hex("#f4f2ec"), Basket = Rgba.Hex("#c8433a"), Goods = Rgba.Hex("#e7b53b");
}
