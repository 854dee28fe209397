using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// The head of a person, drawn from the neck joint at the origin so it can turn: neck, face, eyes, a
/// nose to show which way it looks, and the look's hair style. Heads keep one size whatever the
/// height; <see cref="PersonModels"/> asks for one per look.
/// </summary>
public static class PersonHeads
{
    public static Mesh Head(PersonLook look, PersonFrame frame)
    {
        var m = new MeshBuilder();
        var neck = 0.1f * MathF.Min(frame.Limb, 1.1f);
        m.Box(new Vector3(0f, 0.01f, 0f), new Vector3(neck, 0.08f, neck), look.Skin.Scaled(0.9f));
        m.Box(new Vector3(0f, 0.15f, 0.005f), new Vector3(0.2f, 0.24f, 0.22f), look.Skin);
        foreach (var x in new[] { -0.05f, 0.05f })
            m.Box(new Vector3(x, 0.18f, 0.116f), new Vector3(0.035f, 0.03f, 0.01f), AgentColors.Eyes);
        m.Box(new Vector3(0f, 0.13f, 0.125f), new Vector3(0.035f, 0.05f, 0.03f), look.Skin.Scaled(0.92f));
        Hair(m, look);
        return m.Build();
    }

    /// <summary>The head seen from afar: the face and the hair's (or the cap's) main boxes, no eyes, nose or strands at the ears.</summary>
    public static Mesh FarHead(PersonLook look)
    {
        var m = new MeshBuilder();
        // The face reaches down over the neck, so no gap shows between the head and the shoulders.
        m.Box(new Vector3(0f, 0.12f, 0.005f), new Vector3(0.2f, 0.3f, 0.22f), look.Skin);
        var hair = look.Hair;
        switch (look.HairStyle)
        {
            case HairStyle.Bald:
                m.Box(new Vector3(0f, 0.12f, -0.1f), new Vector3(0.21f, 0.07f, 0.04f), hair);
                break;
            case HairStyle.Long:
                m.Box(new Vector3(0f, 0.28f, -0.005f), new Vector3(0.22f, 0.06f, 0.24f), hair);
                m.Box(new Vector3(0f, 0.09f, -0.105f), new Vector3(0.23f, 0.36f, 0.06f), hair);
                break;
            case HairStyle.Cap:
                m.Box(new Vector3(0f, 0.285f, -0.005f), new Vector3(0.23f, 0.08f, 0.25f), look.Accent);
                m.Box(new Vector3(0f, 0.255f, 0.165f), new Vector3(0.2f, 0.02f, 0.12f), look.Accent.Scaled(0.85f));
                break;
            default:
                m.Box(new Vector3(0f, 0.28f, -0.005f), new Vector3(0.22f, 0.06f, 0.24f), hair);
                m.Box(new Vector3(0f, 0.17f, -0.1f), new Vector3(0.22f, 0.2f, 0.05f), hair);
                if (look.HairStyle == HairStyle.Ponytail)
                    m.Box(new Vector3(0f, 0.1f, -0.15f), new Vector3(0.07f, 0.2f, 0.06f), hair.Scaled(0.92f));
                break;
        }
        return m.Build();
    }

    private static void Hair(MeshBuilder m, PersonLook look)
    {
        var hair = look.Hair;
        switch (look.HairStyle)
        {
            case HairStyle.Bald:
                // What is left: a fringe round the back at the ears.
                m.Box(new Vector3(0f, 0.12f, -0.1f), new Vector3(0.21f, 0.07f, 0.04f), hair);
                Sides(m, 0.14f, 0.06f, 0.1f, -0.05f, hair);
                break;
            case HairStyle.Long:
                m.Box(new Vector3(0f, 0.28f, -0.005f), new Vector3(0.22f, 0.06f, 0.24f), hair);
                m.Box(new Vector3(0f, 0.09f, -0.105f), new Vector3(0.23f, 0.36f, 0.06f), hair);
                Sides(m, 0.13f, 0.26f, 0.16f, -0.02f, hair);
                break;
            case HairStyle.Cap:
                // A peaked cap in the accent colour, the hair showing under it at the back.
                m.Box(new Vector3(0f, 0.285f, -0.005f), new Vector3(0.23f, 0.08f, 0.25f), look.Accent);
                m.Box(new Vector3(0f, 0.255f, 0.165f), new Vector3(0.2f, 0.02f, 0.12f), look.Accent.Scaled(0.85f));
                m.Box(new Vector3(0f, 0.17f, -0.1f), new Vector3(0.22f, 0.14f, 0.05f), hair);
                break;
            default:
                m.Box(new Vector3(0f, 0.28f, -0.005f), new Vector3(0.22f, 0.06f, 0.24f), hair);
                m.Box(new Vector3(0f, 0.17f, -0.1f), new Vector3(0.22f, 0.2f, 0.05f), hair);
                Sides(m, 0.2f, 0.1f, 0.14f, -0.03f, hair);
                if (look.HairStyle == HairStyle.Ponytail)
                    m.Box(new Vector3(0f, 0.1f, -0.15f), new Vector3(0.07f, 0.2f, 0.06f), hair.Scaled(0.92f));
                break;
        }
    }

    /// <summary>Hair over both ears.</summary>
    private static void Sides(MeshBuilder m, float y, float tall, float deep, float z, Rgba hair)
    {
        foreach (var x in new[] { -0.11f, 0.11f })
            m.Box(new Vector3(x, y, z), new Vector3(0.02f, tall, deep), hair);
    }
}
