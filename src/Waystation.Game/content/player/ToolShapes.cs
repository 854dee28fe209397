using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Player;

/// <summary>
/// The parts of the four hand tools, each part one mesh for one material, in the tool's own space
/// with the hand's grip at the origin (+Y up the handle, +Z away from the player). Used by <see cref="ToolModels"/>.
/// </summary>
internal static class ToolShapes
{
    /// <summary>Which way the mop's handle runs from the grip: forward, down and a little left, so its head shows low in the view.</summary>
    public static readonly Vector3 MopAxis = Vector3.Normalize(new Vector3(-0.12f, -0.18f, 1f));

    public const float MopLength = 1.1f;

    public static MeshBuilder MopHandle() =>
        Rod(new MeshBuilder(), -MopAxis * 0.3f, MopAxis * MopLength, 0.013f, 7, Rgba.White);

    /// <summary>A blue clamp at the handle's end and a hanging bundle of cotton strands.</summary>
    public static (MeshBuilder Clamp, MeshBuilder Strands) MopHead()
    {
        var end = MopAxis * MopLength;
        var clamp = Rod(new MeshBuilder(), end - MopAxis * 0.05f, end + MopAxis * 0.02f, 0.028f, 8, Rgba.White);
        var strands = new MeshBuilder();
        const int count = 20;
        for (var i = 0; i < count; i++)
        {
            // Two rings of strands fanning out and down, every other one a shade darker and a little longer.
            var angle = MathF.Tau * i / count;
            var ring = i % 2 == 0 ? 0.02f : 0.012f;
            var top = end + new Vector3(MathF.Sin(angle) * ring, -0.01f, MathF.Cos(angle) * ring);
            var spread = new Vector3(MathF.Sin(angle) * 0.09f, -0.17f - 0.025f * (i % 3), MathF.Cos(angle) * 0.07f);
            var shade = i % 2 == 0 ? Rgba.White : Rgba.Hex("#d9d4c6");
            Rod(strands, top, top + spread, 0.016f, 4, shade);
        }
        return (clamp, strands);
    }

    /// <summary>The dustpan: a shallow tray open to the front with a back wall, low sides and a stubby handle toward the hand.</summary>
    public static MeshBuilder DustPan()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0f, 0.13f), new Vector3(0.26f, 0.008f, 0.2f), Rgba.White);
        b.Box(new Vector3(0f, 0.035f, 0.03f), new Vector3(0.26f, 0.07f, 0.01f), Rgba.Hex("#e6e6e6"));
        foreach (var side in new[] { -1f, 1f })
            b.Box(new Vector3(side * 0.13f, 0.018f, 0.12f), new Vector3(0.01f, 0.036f, 0.18f), Rgba.Hex("#d8d8d8"));
        // A darker lip where the pan meets the floor.
        b.Box(new Vector3(0f, 0.002f, 0.232f), new Vector3(0.26f, 0.006f, 0.012f), Rgba.Hex("#7a7a7a"));
        Rod(b, new Vector3(0f, 0.05f, 0.03f), new Vector3(0f, 0.04f, -0.09f), 0.014f, 6, Rgba.Hex("#cfcfcf"));
        return b;
    }

    /// <summary>The hand brush lying across the pan: a wooden back, its bristles below.</summary>
    public static (MeshBuilder Back, MeshBuilder Bristles) HandBrush()
    {
        var turn = Matrix4x4.CreateRotationY(0.35f) * Matrix4x4.CreateTranslation(0.02f, 0.03f, 0.15f);
        var back = new MeshBuilder()
            .Box(new Vector3(0.18f, 0.022f, 0.045f), Matrix4x4.CreateTranslation(0f, 0.02f, 0f) * turn)
            .Box(new Vector3(0.1f, 0.016f, 0.022f), Matrix4x4.CreateTranslation(0.14f, 0.022f, 0f) * turn);
        var bristles = new MeshBuilder().Box(new Vector3(0.17f, 0.03f, 0.04f), Matrix4x4.CreateTranslation(0f, -0.005f, 0f) * turn);
        return (back, bristles);
    }

    /// <summary>The hammer's wooden handle with a darker grip band.</summary>
    public static MeshBuilder HammerHandle() =>
        new MeshBuilder()
            .Cylinder(0.016f, 0.013f, 0.36f, 7, Matrix4x4.CreateTranslation(0f, -0.14f, 0f))
            .Cylinder(0.018f, 0.018f, 0.12f, 7, Matrix4x4.CreateTranslation(0f, -0.14f, 0f), Rgba.Hex("#6b4a2a"));

    /// <summary>The steel head across the top: a round striking face on one side, the split claw curving back on the other.</summary>
    public static MeshBuilder HammerHead()
    {
        var b = new MeshBuilder();
        const float y = 0.23f;
        b.Box(new Vector3(0.01f, y, 0f), new Vector3(0.09f, 0.032f, 0.03f));
        b.Cylinder(0.02f, 0.02f, 0.05f, 9, Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.055f, y, 0f));
        b.Cylinder(0.023f, 0.023f, 0.008f, 9, Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.1f, y, 0f), Rgba.Hex("#c8ccd2"));
        foreach (var side in new[] { -1f, 1f })
        {
            // Each prong of the claw in two bent pieces, tapering toward the tip.
            var root = new Vector3(-0.035f, y + 0.004f, side * 0.008f);
            var bend = new Vector3(-0.075f, y - 0.006f, side * 0.011f);
            var tip = new Vector3(-0.1f, y - 0.032f, side * 0.013f);
            Rod(b, root, bend, 0.011f, 5, Rgba.White);
            Rod(b, bend, tip, 0.007f, 5, Rgba.White);
        }
        return b;
    }

    /// <summary>The paint brush's handle: a flat tapered paddle with a hole near its end, wider toward the ferrule.</summary>
    public static MeshBuilder BrushHandle() =>
        new MeshBuilder()
            .Box(new Vector3(0f, -0.04f, 0f), new Vector3(0.028f, 0.16f, 0.016f))
            .Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.04f, 0.03f, 0.02f));

    public static MeshBuilder Ferrule() =>
        new MeshBuilder().Box(new Vector3(0f, 0.085f, 0f), new Vector3(0.075f, 0.045f, 0.026f));

    /// <summary>The bristles, wide and flat, ending in a slightly narrower tip; the paint they carry shows on them.</summary>
    public static MeshBuilder Bristles() =>
        new MeshBuilder()
            .Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.072f, 0.045f, 0.022f))
            .Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.064f, 0.018f, 0.016f), Rgba.Hex("#eeeeee"));

    /// <summary>A round rod from one point to another.</summary>
    public static MeshBuilder Rod(MeshBuilder b, Vector3 from, Vector3 to, float radius, int segments, Rgba color)
    {
        var along = to - from;
        var length = along.Length();
        var axis = along / length;
        var turn = Vector3.Cross(Vector3.UnitY, axis);
        var rotation = turn.LengthSquared() < 1e-8f
            ? (axis.Y > 0 ? Matrix4x4.Identity : Matrix4x4.CreateRotationX(MathF.PI))
            : Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(turn), MathF.Acos(Math.Clamp(axis.Y, -1f, 1f)));
        return b.Cylinder(radius, radius, length, segments, rotation * Matrix4x4.CreateTranslation(from), color);
    }
}
