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

    /// <summary>Mean seconds a frame over <paramref name="frames"/> frames, and draw calls per frame.</summary>
    public (double Seconds, int DrawCalls) Run(int frames)
    {
        var start = clock.Seconds;
        var calls = 0;
        for (var f = 0; f < frames; f++)
        {
            calls = 1;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight() / 2, Color.Blue, Color.SkyBlue);
            Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
            Rlgl.SetMatrixProjection(view.Projection.ToRaylib());
            Rlgl.SetMatrixModelView(view.View.ToRaylib());
            var spin = Matrix4x4.CreateRotationY(f * 0.013f);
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
        }
        return ((clock.Seconds - start) / Math.Max(frames, 1), calls);
    }

    public void Unload()
    {
        unsafe { Raylib.MemFree(material.Maps); }
    }
}
