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
                // A can lying on its side.
                b.Cylinder(0.05f, 0.05f, 0.13f, 7, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.065f, 0.05f, 0f), Rgba.Hex("#c8372d"));
                colliderCenter = new Vector3(0f, 0.05f, 0f);
                colliderSize = new Vector3(0.2f, 0.12f, 0.14f);
                break;
            case "Bottle":
                b.Cylinder(0.045f, 0.045f, 0.2f, 6, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.1f, 0.045f, 0f), Rgba.Hex("#3f8a4a"));
                b.Cylinder(0.02f, 0.02f, 0.08f, 5, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.1f, 0.045f, 0f), Rgba.Hex("#3f8a4a"));
                colliderCenter = new Vector3(0f, 0.05f, 0f);
                colliderSize = new Vector3(0.4f, 0.12f, 0.12f);
                break;
            case "PizzaBox":
                b.Box(new Vector3(0f, 0.025f, 0f), new Vector3(0.42f, 0.05f, 0.42f), Rgba.Hex("#c9a46a"));
                b.Box(Vector3.Zero, new Vector3(0.42f, 0.02f, 0.42f), Rgba.Hex("#b88f55"));
                colliderCenter = new Vector3(0f, 0.03f, 0f);
                colliderSize = new Vector3(0.44f, 0.08f, 0.44f);
                break;
            case "Bag":
                b.Sphere(1f, 6, Matrix4x4.CreateScale(0.22f, 0.16f, 0.18f) * Matrix4x4.CreateTranslation(0f, 0.14f, 0f), Rgba.Hex("#3a3f46"));
                b.Box(new Vector3(0f, 0.31f, 0f), new Vector3(0.06f, 0.06f, 0.06f), Rgba.Hex("#3a3f46"));
                colliderCenter = new Vector3(0f, 0.16f, 0f);
                colliderSize = new Vector3(0.44f, 0.34f, 0.38f);
                break;
            default:
                // Crumpled paper.
                b.Sphere(1f, 5, Matrix4x4.CreateScale(0.09f, 0.07f, 0.08f) * Matrix4x4.CreateTranslation(0f, 0.07f, 0f), Rgba.Hex("#ece6d6"));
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
