using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Agents;

/// <summary>
/// A low-poly person in four meshes, made once per look and shared, facing +Z: the body (hips,
/// torso, a skirt or a jacket's hem) hanging from the hips, the head (see <see cref="PersonHeads"/>),
/// and one arm and one leg, each drawn from its joint at the origin so it can swing. Sizes come
/// from the look's <see cref="PersonFrame"/>; the builder places the pieces at its joints.
/// </summary>
public static class PersonModels
{
    /// <summary>Beyond this many metres from the eye a person is drawn with <see cref="FarFor"/>'s plainer meshes (some 50 pixels tall at 1280×720).</summary>
    public const float FarDistance = 22f;

    private static readonly Dictionary<PersonLook, PersonMeshes> Made = [];
    private static readonly Dictionary<PersonLook, PersonMeshes> MadeFar = [];

    public static PersonMeshes For(PersonLook look)
    {
        if (!Made.TryGetValue(look, out var meshes))
        {
            var frame = PersonFrame.Of(look);
            Made[look] = meshes = new PersonMeshes(
                Undersides.Removed(Body(look, frame)), Undersides.Removed(PersonHeads.Head(look, frame)),
                Undersides.Removed(Arm(look, frame)), Undersides.Removed(Leg(look, frame)));
        }
        return meshes;
    }

    /// <summary>
    /// The same person seen from afar, in the same sizes and colours but fewer boxes: the torso in one
    /// piece, no belt or trouser cuffs, a head without face details (<see cref="PersonHeads.FarHead"/>);
    /// the arms, already plain, stay as they are.
    /// </summary>
    public static PersonMeshes FarFor(PersonLook look)
    {
        if (!MadeFar.TryGetValue(look, out var meshes))
        {
            var frame = PersonFrame.Of(look);
            MadeFar[look] = meshes = new PersonMeshes(
                Undersides.Removed(FarBody(look, frame)), Undersides.Removed(PersonHeads.FarHead(look)),
                For(look).Arm, Undersides.Removed(Leg(look, frame, cuff: false)));
        }
        return meshes;
    }

    private static Mesh FarBody(PersonLook look, PersonFrame f)
    {
        var m = new MeshBuilder();
        float hips = f.HipHalf * 2f, shoulders = f.ShoulderHalf * 2f, depth = f.Depth;
        if (look.LegStyle == LegStyle.Skirt)
            Part(m, f, 0f, 0.825f, 0.37f, new(hips + 0.07f, depth * 0.91f + 0.065f), look.Bottom); // waist to hem
        else
            Part(m, f, 0f, 0.92f, 0.14f, new(hips, depth * 0.91f), look.Bottom);
        // From the belt (a jacket's hem) up to the shoulders in one box.
        var jacket = look.TopStyle == TopStyle.Jacket ? 0.02f : 0f;
        var from = jacket > 0f ? 0.94f : 0.99f;
        Part(m, f, 0f, (from + 1.53f) / 2f, 1.53f - from, new(shoulders + jacket, depth + jacket), look.Top);
        if (f.Belly > 0f)
            Part(m, f, depth * 0.45f + f.Belly / 2f - 0.02f, 1.12f, 0.24f, new(hips * 0.85f, f.Belly * 2f), look.Top.Scaled(0.97f));
        return m.Build();
    }

    private static Mesh Body(PersonLook look, PersonFrame f)
    {
        var m = new MeshBuilder();
        float hips = f.HipHalf * 2f, shoulders = f.ShoulderHalf * 2f, depth = f.Depth;
        if (look.LegStyle == LegStyle.Skirt)
        {
            // A skirt from the waist to the knee, flaring a little at the hem.
            Part(m, f, 0f, 0.85f, 0.32f, new(hips + 0.05f, depth * 0.91f + 0.05f), look.Bottom);
            Part(m, f, 0f, 0.67f, 0.06f, new(hips + 0.09f, depth * 0.91f + 0.08f), look.Bottom.Scaled(0.9f));
        }
        else
            Part(m, f, 0f, 0.92f, 0.14f, new(hips, depth * 0.91f), look.Bottom);
        if (look.TopStyle == TopStyle.Jacket)
        {
            // A jacket hangs past the belt, open down the front over the shirt.
            Part(m, f, 0f, 1.07f, 0.26f, new(hips + 0.03f, depth * 0.91f + 0.03f), look.Top.Scaled(0.94f));
            Part(m, f, 0f, 1.34f, 0.28f, new(shoulders + 0.02f, depth + 0.02f), look.Top);
            Part(m, f, depth / 2f + 0.008f, 1.28f, 0.36f, new(0.09f, 0.02f), look.Accent);
        }
        else
        {
            // Belt line in a darker shade of the trousers, a torso that widens to the shoulders.
            Part(m, f, 0f, 1.0f, 0.04f, new(hips + 0.01f, depth * 0.91f + 0.005f), look.Bottom.Scaled(0.7f));
            Part(m, f, 0f, 1.12f, 0.2f, new(hips, depth * 0.91f), look.Top.Scaled(0.94f));
            Part(m, f, 0f, 1.34f, 0.26f, new(shoulders, depth), look.Top);
        }
        Part(m, f, -0.005f, 1.5f, 0.06f, new(shoulders * 0.71f, depth * 0.87f), look.Top.Scaled(1.05f));
        if (f.Belly > 0f)
            Part(m, f, depth * 0.45f + f.Belly / 2f - 0.02f, 1.12f, 0.24f, new(hips * 0.85f, f.Belly * 2f), look.Top.Scaled(0.97f));
        return m.Build();
    }

    /// <summary>A short sleeve, the bare forearm and a hand; or a jacket's long sleeve and the hand.</summary>
    private static Mesh Arm(PersonLook look, PersonFrame f)
    {
        var m = new MeshBuilder();
        var l = f.Limb;
        if (look.TopStyle == TopStyle.Jacket)
            m.Box(new Vector3(0f, -0.26f * f.Scale, 0f), new Vector3(0.125f * l, 0.54f * f.Scale, 0.135f * l), look.Top);
        else
        {
            m.Box(new Vector3(0f, -0.12f * f.Scale, 0f), new Vector3(0.12f * l, 0.26f * f.Scale, 0.13f * l), look.Top);
            m.Box(new Vector3(0f, -0.4f * f.Scale, 0f), new Vector3(0.09f * l, 0.32f * f.Scale, 0.1f * l), look.Skin);
        }
        m.Box(f.Hand, new Vector3(0.085f * l, 0.1f * f.Scale, 0.11f * l), look.Skin.Scaled(0.93f));
        return m.Build();
    }

    /// <summary>A trouser leg and a shoe that reaches forward; under a skirt, a bare leg and the shoe.</summary>
    private static Mesh Leg(PersonLook look, PersonFrame f, bool cuff = true)
    {
        var m = new MeshBuilder();
        float l = f.Limb, s = f.Scale;
        if (look.LegStyle == LegStyle.Skirt)
            m.Box(new Vector3(0f, -0.42f * s, 0f), new Vector3(0.11f * l, 0.72f * s, 0.12f * l), look.Skin);
        else
        {
            m.Box(new Vector3(0f, -0.39f * s, 0f), new Vector3(0.16f * l, 0.78f * s, 0.18f * l), look.Bottom);
            if (cuff)
                m.Box(new Vector3(0f, -0.75f * s, 0f), new Vector3(0.17f * l, 0.06f * s, 0.19f * l), look.Bottom.Scaled(0.85f));
        }
        m.Box(new Vector3(0f, -0.84f * s, 0.04f), new Vector3(0.15f * l, 0.12f * s, 0.27f), look.Shoes);
        return m.Build();
    }

    /// <summary>A box of the body drawn at <paramref name="height"/> on the 1.75 m person, stretched to this one and hung from the hips.</summary>
    private static void Part(MeshBuilder m, PersonFrame f, float z, float height, float tall, Vector2 widthDepth, Rgba color) =>
        m.Box(new Vector3(0f, height * f.Scale - f.HipHeight, z), new Vector3(widthDepth.X, tall * f.Scale, widthDepth.Y), color);
}
