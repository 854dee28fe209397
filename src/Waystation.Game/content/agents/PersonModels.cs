using System.Numerics;
using Waystation.Engine.Rendering;
using Waystation.Game.Content.Catalogue;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// A low-poly person about 1.75 m tall in three meshes, feet on y = 0 and facing +Z: the body (hips,
/// torso, neck, head with hair and eyes) and one arm and one leg, each hanging from its joint at the
/// origin so it can swing. Meshes are made once per look and shared.
/// </summary>
public static class PersonModels
{
    /// <summary>Where the joints sit in the person's own space: shoulders and hips (x is the left side; the right mirrors it).</summary>
    public static readonly Vector3 Shoulder = new(-0.255f, 1.45f, 0f), Hip = new(-0.1f, 0.9f, 0f);

    private static readonly Dictionary<PersonLook, (Mesh Body, Mesh Arm, Mesh Leg)> Made = [];

    public static (Mesh Body, Mesh Arm, Mesh Leg) For(PersonLook look)
    {
        if (!Made.TryGetValue(look, out var meshes))
            Made[look] = meshes = (Undersides.Removed(Body(look)), Undersides.Removed(Arm(look)), Undersides.Removed(Leg(look)));
        return meshes;
    }

    private static Mesh Body(PersonLook look)
    {
        var m = new MeshBuilder();
        // Belt line and hips in the trousers' colour, a torso that widens to the shoulders.
        m.Box(new Vector3(0f, 0.92f, 0f), new Vector3(0.36f, 0.14f, 0.21f), look.Bottom);
        m.Box(new Vector3(0f, 1.0f, 0f), new Vector3(0.37f, 0.04f, 0.215f), look.Bottom.Scaled(0.7f));
        m.Box(new Vector3(0f, 1.12f, 0f), new Vector3(0.36f, 0.2f, 0.21f), look.Top.Scaled(0.94f));
        m.Box(new Vector3(0f, 1.34f, 0f), new Vector3(0.42f, 0.26f, 0.23f), look.Top);
        m.Box(new Vector3(0f, 1.5f, -0.005f), new Vector3(0.3f, 0.06f, 0.2f), look.Top.Scaled(1.05f));
        m.Box(new Vector3(0f, 1.56f, 0f), new Vector3(0.1f, 0.08f, 0.1f), look.Skin.Scaled(0.9f));
        // The head, its hair (a cap and the back of the head), eyes and a nose to show which way it faces.
        m.Box(new Vector3(0f, 1.7f, 0.005f), new Vector3(0.2f, 0.24f, 0.22f), look.Skin);
        m.Box(new Vector3(0f, 1.83f, -0.005f), new Vector3(0.22f, 0.06f, 0.24f), look.Hair);
        m.Box(new Vector3(0f, 1.72f, -0.1f), new Vector3(0.22f, 0.2f, 0.05f), look.Hair);
        foreach (var x in new[] { -0.11f, 0.11f })
            m.Box(new Vector3(x, 1.75f, -0.03f), new Vector3(0.02f, 0.1f, 0.14f), look.Hair);
        foreach (var x in new[] { -0.05f, 0.05f })
            m.Box(new Vector3(x, 1.73f, 0.116f), new Vector3(0.035f, 0.03f, 0.01f), AgentColors.Eyes);
        m.Box(new Vector3(0f, 1.68f, 0.125f), new Vector3(0.035f, 0.05f, 0.03f), look.Skin.Scaled(0.92f));
        return m.Build();
    }

    /// <summary>A short sleeve, the bare forearm and a hand, hanging down from the shoulder joint.</summary>
    private static Mesh Arm(PersonLook look)
    {
        var m = new MeshBuilder();
        m.Box(new Vector3(0f, -0.12f, 0f), new Vector3(0.12f, 0.26f, 0.13f), look.Top);
        m.Box(new Vector3(0f, -0.4f, 0f), new Vector3(0.09f, 0.32f, 0.1f), look.Skin);
        m.Box(new Vector3(0f, -0.61f, 0.01f), new Vector3(0.085f, 0.1f, 0.11f), look.Skin.Scaled(0.93f));
        return m.Build();
    }

    /// <summary>A trouser leg and a shoe that reaches forward, hanging down from the hip joint.</summary>
    private static Mesh Leg(PersonLook look)
    {
        var m = new MeshBuilder();
        m.Box(new Vector3(0f, -0.39f, 0f), new Vector3(0.16f, 0.78f, 0.18f), look.Bottom);
        m.Box(new Vector3(0f, -0.75f, 0f), new Vector3(0.17f, 0.06f, 0.19f), look.Bottom.Scaled(0.85f));
        m.Box(new Vector3(0f, -0.84f, 0.04f), new Vector3(0.15f, 0.12f, 0.27f), look.Shoes);
        return m.Build();
    }
}
