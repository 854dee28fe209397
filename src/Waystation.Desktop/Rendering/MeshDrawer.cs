using System.Numerics;
using Raylib_cs;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// Draws uploaded meshes with the lit shader: one raylib material whose texture and colour are set
/// per draw. The engine's triangles are counter-clockwise seen from the front, and the Z-mirrored view
/// shows its left-handed frame as it is meant to be seen, so they stay counter-clockwise on screen:
/// OpenGL's back faces are the engine's back faces. A mirrored object or an outline's inside-out
/// hull culls the other side.
/// </summary>
public sealed class MeshDrawer
{
    /// <summary>rlgl's face names.</summary>
    private const int CullGlFront = 0, CullGlBack = 1;

    /// <summary>Lamp counts the shader variants are compiled for; each draw uses the smallest that holds the lamps reaching it.</summary>
    public static readonly int[] LampVariants = [0, 4, LitShader.MaxPointLights];

    /// <summary>
    /// How many of the lamps nearest the eye merged scenery adds up per pixel. Measured on the site
    /// overview at night against the bare loop: all eight per pixel cost some 40 % more frame time,
    /// two about 12 %, so none are: the ground the lamps light is cut into vertices 3 m apart instead
    /// (<see cref="Tessellator.LitGroundEdge"/>), which draws their pools for a few thousand vertices.
    /// </summary>
    public const int PixelLampsOnScenery = 0;

    private readonly LitShader[] moving;
    private readonly LitShader[] world;
    private Raylib_cs.Material material;
    private Raylib_cs.Material worldMaterial;
    private readonly int[] chosen = new int[LitShader.MaxPointLights];
    private IReadOnlyList<PointLightData> frameLamps = [];

    public MeshDrawer()
    {
        moving = [.. LampVariants.Select(n => new LitShader(worldSpace: false, n))];
        world = [.. LampVariants.Select(n => new LitShader(worldSpace: true, n, PixelLampsOnScenery))];
        Shader = moving[0];
        WorldShader = world[0];
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader.Shader;
        worldMaterial = Raylib.LoadMaterialDefault();
        worldMaterial.Shader = WorldShader.Shader;
    }

    /// <summary>Every variant compiled and linked.</summary>
    public bool IsReady => moving.All(s => s.IsReady) && world.All(s => s.IsReady);

    /// <summary>The shader of moving objects (with a model transform) for this frame's lamps.</summary>
    public LitShader Shader { get; private set; }

    /// <summary>The shader of merged scenery, already in world space, for this frame's lamps.</summary>
    public LitShader WorldShader { get; private set; }

    /// <summary>Hands every variant the frame's lighting and picks, until a draw says where it is, those that hold all of the frame's lamps.</summary>
    public void SetFrame(in FrameLighting lighting)
    {
        frameLamps = lighting.Points;
        // Arrays walked by index: this runs every frame and must not allocate.
        for (var i = 0; i < moving.Length; i++)
        {
            moving[i].SetFrame(lighting);
            world[i].SetFrame(lighting);
        }
        var variant = VariantFor(lighting.Points.Count);
        Use(moving[variant], world[variant]);
    }

    /// <summary>
    /// Lights the next moving-object draws with only the frame's lamps whose range reaches
    /// <paramref name="bounds"/>, through the variant with the fewest lamps that holds them (the
    /// software renderer pays for every lamp of the variant at every vertex); nothing drawn changes.
    /// </summary>
    public void Reach(in Aabb bounds) => Shader = Choose(moving, bounds);

    /// <summary>The same for the next draws of world-space meshes (merged scenery, dynamic batches).</summary>
    public void ReachWorld(in Aabb bounds) => WorldShader = Choose(world, bounds);

    /// <summary>Glowing things show their own colour whatever lights them: the next world-space draws add up no lamps.</summary>
    public void ReachNoLamps() => WorldShader = Use(world, 0);

    private LitShader Choose(LitShader[] variants, in Aabb bounds)
    {
        var count = LampReach.Select(frameLamps, bounds, chosen);
        var shader = Use(variants, VariantFor(count));
        shader.SetLamps(chosen.AsSpan(0, count));
        return shader;
    }

    private LitShader Use(LitShader[] variants, int variant)
    {
        var shader = variants[variant];
        if (ReferenceEquals(variants, moving))
            material.Shader = shader.Shader;
        else
            worldMaterial.Shader = shader.Shader;
        return shader;
    }

    private void Use(LitShader movingShader, LitShader worldShader)
    {
        Shader = movingShader;
        WorldShader = worldShader;
        material.Shader = movingShader.Shader;
        worldMaterial.Shader = worldShader.Shader;
    }

    /// <summary>The smallest variant with room for that many lamps.</summary>
    private static int VariantFor(int lamps)
    {
        var variant = 0;
        while (variant < LampVariants.Length - 1 && LampVariants[variant] < lamps)
            variant++;
        return variant;
    }

    /// <summary>Draws merged scenery: world-space vertices, white tint.</summary>
    public unsafe void DrawWorld(GpuMesh mesh, Texture2D texture, DrawStats stats)
    {
        worldMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        worldMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        foreach (var part in mesh.Parts)
        {
            Raylib.DrawMesh(part, worldMaterial, Matrix4x4.Identity);
            stats.DrawCalls++;
        }
        stats.Triangles += mesh.TriangleCount;
    }

    /// <summary>Draws one world-space mesh whose triangle count changes from frame to frame (a dynamic batch).</summary>
    public unsafe void DrawWorldPart(Raylib_cs.Mesh part, Texture2D texture, DrawStats stats)
    {
        worldMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        worldMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        Raylib.DrawMesh(part, worldMaterial, Matrix4x4.Identity);
        stats.DrawCalls++;
        stats.Triangles += part.TriangleCount;
    }

    /// <summary>Starts the 3D pass's face culling: hide the engine's back faces.</summary>
    public static void CullBackFaces(bool insideOut = false)
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(insideOut ? CullGlFront : CullGlBack);
    }

    /// <summary>Back to raylib's own setting for flat 2D drawing.</summary>
    public static void RestoreCulling() => Rlgl.SetCullFace(CullGlBack);

    public unsafe void Draw(GpuMesh mesh, Texture2D texture, Rgba tint, Matrix4x4 world, DrawStats stats, bool insideOut = false, float textureScale = 1f)
    {
        Shader.SetTextureScale(textureScale);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = tint.ToColor();
        var flipped = world.GetDeterminant() < 0 ^ insideOut;
        if (flipped)
            CullBackFaces(insideOut: true);
        var transform = world.ToRaylib();
        foreach (var part in mesh.Parts)
        {
            Raylib.DrawMesh(part, material, transform);
            stats.DrawCalls++;
        }
        stats.Triangles += mesh.TriangleCount;
        if (flipped)
            CullBackFaces();
    }

    public void Unload()
    {
        foreach (var shader in moving.Concat(world))
            shader.Unload();
        // The textures belong to their owners; the map tables are ours.
        unsafe
        {
            Raylib.MemFree(material.Maps);
            Raylib.MemFree(worldMaterial.Maps);
        }
    }
}
