using System.Numerics;
using Raylib_cs;
using Waystation.Desktop.Rendering;
using Waystation.Engine.Core;

namespace Waystation.Desktop;

/// <summary>
/// The yardstick for --bench: the plainest raylib loop drawing the same uploaded meshes from the same
/// view — sky gradient, every merged mesh and every moving mesh (turned each frame, as they spin)
/// with the same textures, through raylib's default material and shader (no lighting or fog), no
/// engine, no culling.
/// </summary>
public sealed class BareLoop(IReadOnlyList<(GpuMesh Mesh, Texture2D Texture, Matrix4x4 World, bool Moving)> meshes, ViewProjection view, IClock clock)
{
    private Raylib_cs.Material material = Raylib.LoadMaterialDefault();
    private int spinFrame;

    /// <summary>Draws <paramref name="frames"/> frames, keeping each one's length in <paramref name="samples"/>; returns the draw calls of a frame.</summary>
    public int Run(int frames, FrameSamples samples)
    {
        var calls = 0;
        var start = clock.Seconds;
        for (var f = 0; f < frames; f++)
        {
            calls = 1;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight() / 2, Color.Blue, Color.SkyBlue);
            Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
            Rlgl.SetMatrixProjection(view.Projection.ToRaylib());
            Rlgl.SetMatrixModelView(view.View.ToRaylib());
            var spin = Matrix4x4.CreateRotationY(spinFrame++ * 0.013f);
            foreach (var (mesh, texture, world, moving) in meshes)
            {
                unsafe { material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture; }
                var transform = (moving ? spin * world : world).ToRaylib();
                foreach (var part in mesh.Parts)
                {
                    Raylib.DrawMesh(part, material, transform);
                    calls++;
                }
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            var now = clock.Seconds;
            samples.Add(now - start);
            start = now;
        }
        return calls;
    }

    public void Unload()
    {
        unsafe { Raylib.MemFree(material.Maps); }
    }
}
