using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// The things a person carries in their right hand, each drawn from the middle of the hand at the
/// origin and shared by everyone: a room key on its teal fob, a white shopping bag, a red basket
/// with goods in it. The bag and basket hang below the hand; the key pokes forward out of the fist.
/// </summary>
public static class HeldItemModels
{
    private static readonly Mesh?[] Made = new Mesh?[4];

    /// <summary>The item's mesh, or null for an empty hand.</summary>
    public static Mesh? For(HeldItem item) => item == HeldItem.None ? null : Made[(int)item] ??= Undersides.Removed(Build(item));

    private static Mesh Build(HeldItem item)
    {
        var m = new MeshBuilder();
        switch (item)
        {
            case HeldItem.Key:
                m.Box(new Vector3(0f, -0.01f, 0.075f), new Vector3(0.014f, 0.02f, 0.07f), AgentColors.KeyBrass);
                m.Box(new Vector3(0f, -0.01f, 0.03f), new Vector3(0.012f, 0.045f, 0.03f), AgentColors.KeyBrass.Scaled(0.9f));
                m.Box(new Vector3(0f, -0.07f, 0.01f), new Vector3(0.012f, 0.08f, 0.045f), AgentColors.KeyFob);
                break;
            case HeldItem.Bag:
                m.Box(new Vector3(0f, -0.07f, 0f), new Vector3(0.02f, 0.1f, 0.12f), AgentColors.Bag.Scaled(0.9f));
                m.Box(new Vector3(0f, -0.27f, 0f), new Vector3(0.13f, 0.3f, 0.26f), AgentColors.Bag);
                break;
            case HeldItem.Basket:
                m.Box(new Vector3(0f, -0.06f, 0f), new Vector3(0.02f, 0.1f, 0.2f), AgentColors.Basket.Scaled(0.8f));
                m.Box(new Vector3(0f, -0.2f, 0f), new Vector3(0.22f, 0.18f, 0.34f), AgentColors.Basket);
                m.Box(new Vector3(0f, -0.105f, 0f), new Vector3(0.18f, 0.03f, 0.29f), AgentColors.Goods);
                break;
        }
        return m.Build();
    }
}
