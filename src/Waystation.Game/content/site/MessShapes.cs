using System.Numerics;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>Shapes of the mess the player clears: trash pieces, stains, the planks nailed over doors, each in its own space with its base on y = 0.</summary>
internal static class MessShapes
{
    public static MeshBuilder Trash(string kind, out Vector3 colliderCenter, out Vector3 colliderSize)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case "Can":
                // A drink can lying on its side, crushed a little: red body, silver rims at both ends.
                {
                    var lying = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateScale(1f, 0.9f, 1f);
                    b.Cylinder(0.05f, 0.05f, 0.11f, 10, lying * Matrix4x4.CreateTranslation(0.055f, 0.05f, 0f), Rgba.Hex("#c8372d"));
                    b.Cylinder(0.044f, 0.05f, 0.012f, 10, lying * Matrix4x4.CreateTranslation(0.067f, 0.05f, 0f), Rgba.Hex("#c9ccd2"));
                    b.Cylinder(0.05f, 0.044f, 0.012f, 10, lying * Matrix4x4.CreateTranslation(-0.055f, 0.05f, 0f), Rgba.Hex("#c9ccd2"));
                    b.Box(new Vector3(0f, 0.05f, 0.046f), new Vector3(0.05f, 0.03f, 0.01f), Rgba.Hex("#f2efe6"));
                }
                colliderCenter = new Vector3(0f, 0.05f, 0f);
                colliderSize = new Vector3(0.2f, 0.12f, 0.14f);
                break;
            case "Bottle":
                // A green glass bottle on its side: body, a rounded shoulder, the neck and a cream label.
                {
                    var lying = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
                    var green = Rgba.Hex("#3f8a4a");
                    b.Cylinder(0.045f, 0.045f, 0.15f, 9, lying * Matrix4x4.CreateTranslation(0.1f, 0.045f, 0f), green);
                    b.Cylinder(0.046f, 0.046f, 0.07f, 9, lying * Matrix4x4.CreateTranslation(0.07f, 0.045f, 0f), Rgba.Hex("#efe4c4"));
                    b.Cylinder(0.045f, 0.018f, 0.05f, 9, lying * Matrix4x4.CreateTranslation(-0.05f, 0.045f, 0f), green);
                    b.Cylinder(0.018f, 0.016f, 0.07f, 7, lying * Matrix4x4.CreateTranslation(-0.1f, 0.045f, 0f), green);
                    b.Cylinder(0.019f, 0.019f, 0.012f, 7, lying * Matrix4x4.CreateTranslation(-0.17f, 0.045f, 0f), Rgba.Hex("#b08a2e"));
                }
                colliderCenter = new Vector3(0f, 0.05f, 0f);
                colliderSize = new Vector3(0.4f, 0.12f, 0.12f);
                break;
            case "PizzaBox":
                // A flattened cardboard box: the lid a shade lighter, a printed red roundel, a grease mark.
                b.Box(new Vector3(0f, 0.015f, 0f), new Vector3(0.42f, 0.03f, 0.42f), Rgba.Hex("#b88f55"));
                b.Box(new Vector3(0f, 0.04f, 0f), new Vector3(0.41f, 0.02f, 0.41f), Rgba.Hex("#c9a46a"));
                b.Cylinder(0.11f, 0.11f, 0.003f, 14, Matrix4x4.CreateTranslation(0.02f, 0.05f, -0.03f), Rgba.Hex("#b8382c"));
                b.Cylinder(0.08f, 0.08f, 0.004f, 14, Matrix4x4.CreateTranslation(0.02f, 0.05f, -0.03f), Rgba.Hex("#f0e3c0"));
                b.Cylinder(0.05f, 0.05f, 0.002f, 9, Matrix4x4.CreateScale(1.4f, 1f, 1f) * Matrix4x4.CreateTranslation(-0.12f, 0.05f, 0.12f), Rgba.Hex("#9c7440"));
                colliderCenter = new Vector3(0f, 0.03f, 0f);
                colliderSize = new Vector3(0.44f, 0.08f, 0.44f);
                break;
            case "Bag":
                // A full bin bag slumped on the floor, its neck twisted and tied in two ears.
                b.Sphere(1f, 9, Matrix4x4.CreateScale(0.22f, 0.15f, 0.18f) * Matrix4x4.CreateTranslation(0f, 0.14f, 0f), Rgba.Hex("#2f343b"));
                b.Sphere(1f, 7, Matrix4x4.CreateScale(0.12f, 0.1f, 0.11f) * Matrix4x4.CreateTranslation(0.06f, 0.22f, 0.02f), Rgba.Hex("#353a42"));
                b.Cylinder(0.035f, 0.02f, 0.06f, 7, Matrix4x4.CreateTranslation(0.02f, 0.27f, 0f), Rgba.Hex("#2f343b"));
                b.Sphere(1f, 6, Matrix4x4.CreateScale(0.05f, 0.025f, 0.03f) * Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateTranslation(-0.02f, 0.34f, 0f), Rgba.Hex("#3a3f46"));
                b.Sphere(1f, 6, Matrix4x4.CreateScale(0.05f, 0.025f, 0.03f) * Matrix4x4.CreateRotationZ(-0.6f) * Matrix4x4.CreateTranslation(0.06f, 0.34f, 0f), Rgba.Hex("#3a3f46"));
                colliderCenter = new Vector3(0f, 0.16f, 0f);
                colliderSize = new Vector3(0.44f, 0.34f, 0.38f);
                break;
            default:
                // A crumpled sheet of paper: a few lumpy, faceted balls pressed together.
                b.Sphere(1f, 5, Matrix4x4.CreateScale(0.08f, 0.065f, 0.075f) * Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(0f, 0.065f, 0f), Rgba.Hex("#ece6d6"));
                b.Sphere(1f, 4, Matrix4x4.CreateScale(0.05f, 0.045f, 0.05f) * Matrix4x4.CreateTranslation(0.05f, 0.08f, 0.02f), Rgba.Hex("#dcd6c4"));
                b.Sphere(1f, 4, Matrix4x4.CreateScale(0.045f, 0.04f, 0.05f) * Matrix4x4.CreateRotationY(0.9f) * Matrix4x4.CreateTranslation(-0.045f, 0.05f, -0.03f), Rgba.Hex("#f4f0e4"));
                colliderCenter = new Vector3(0f, 0.07f, 0f);
                colliderSize = new Vector3(0.2f, 0.15f, 0.18f);
                break;
        }
        return b;
    }

    /// <summary>
    /// A soft-edged stain lying a hair above the floor: one flat quad showing one blob of the stains'
    /// picture, chosen, mirrored, turned and shaded by <paramref name="seed"/>, its rim at about the radii given.
    /// </summary>
    public static Mesh Stain(float radiusX, float radiusZ, int seed)
    {
        var look = StainLook.For(seed);
        var hx = radiusX / StainLook.RimFraction;
        var hz = radiusZ / StainLook.RimFraction;
        Vector2[] corners = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        var positions = corners.Select(c => new Vector3((c.X * 2f - 1f) * hx, 0.008f, (c.Y * 2f - 1f) * hz)).ToArray();
        // Counter-clockwise seen from above by the engine's rule (the edges' cross product points down).
        return new Mesh(positions, [.. corners.Select(_ => Vector3.UnitY)], [.. corners.Select(look.Uv)], [.. corners.Select(_ => look.Tint)], [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>A rough board, its middle at the origin, long along X.</summary>
    public static MeshBuilder Plank(float length) =>
        new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(length, 0.16f, 0.035f), Rgba.White)
            .Box(new Vector3(length * 0.42f, 0f, -0.022f), new Vector3(0.03f, 0.03f, 0.012f), Rgba.Hex("#5a5a5a"))
            .Box(new Vector3(-length * 0.42f, 0f, -0.022f), new Vector3(0.03f, 0.03f, 0.012f), Rgba.Hex("#5a5a5a"));
}
