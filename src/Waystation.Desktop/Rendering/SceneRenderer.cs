using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Waystation.Engine.Diagnostics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// Draws the engine's render scene each frame: sky, merged static scenery, moving objects (culled
/// against the view), outlines, blob shadows, see-through objects back to front, world text, lines
/// and dust puffs. Owns everything it put on the graphics card.
/// </summary>
public sealed class SceneRenderer
{
    private readonly EngineLog log;
    private readonly MeshDrawer drawer;
    private readonly MeshCache cache = new();
    private readonly StaticBatcher batcher = new();
    private readonly DynamicBatcher crowd = new();
    private readonly DynamicBatchPainter crowdPainter = new();
    private readonly WorldTextPainter text;
    private readonly EffectPainter effects;
    private readonly OutlinePainter outlines;
    private readonly List<PointLightData> lights = [];
    private readonly TransparentQueue transparent = new();
    private readonly RasterHandOff handOff = new();
    private bool warnedNoCamera;
    private bool lampsOn = true;
    private Vector3 windowGlow;

    public SceneRenderer(EngineLog log, FontLibrary fonts)
    {
        this.log = log;
        drawer = new MeshDrawer();
        if (!drawer.IsReady)
            log.Warning("The lit shader did not compile; the world is drawn with raylib's plain shader");
        Textures = new TextureLibrary(log);
        Icons = new IconRenderer(drawer, cache, Textures, log);
        Textures.Icons = Icons;
        text = new WorldTextPainter(fonts);
        effects = new EffectPainter(Textures);
        outlines = new OutlinePainter(drawer, cache, Textures);
    }

    public TextureLibrary Textures { get; }

    /// <summary>The catalogue items' pictures, painted from their models with this renderer's shader.</summary>
    public IconRenderer Icons { get; }

    public DrawStats Stats { get; } = new();

    public StaticBatcher Batcher => batcher;

    /// <summary>The view of the last frame drawn (for tests of what is on screen and for the bare comparison loop).</summary>
    public ViewProjection LastView { get; private set; }

    /// <summary>A scene was built: merge its static scenery now, once.</summary>
    public void OnSceneLoaded(RenderScene scene) => batcher.Reset(scene);

    public void Draw(RenderScene scene, double gameTime, Vector2 screen)
    {
        Stats.Clear();
        handOff.BeginFrame();
        // Pictures asked for during the last frame are painted now, before any pass of this one opens.
        Icons.PaintPending();
        var camera = scene.MainCamera;
        ViewProjection view;
        float fov;
        if (camera != null)
        {
            fov = camera.FieldOfView;
            view = new ViewProjection(camera.Transform.Position, camera.Transform.Rotation, fov, screen.X / MathF.Max(screen.Y, 1f), camera.Near, camera.Far);
        }
        else
        {
            if (!warnedNoCamera)
                log.Info("No camera in the scene; showing it from above the site");
            warnedNoCamera = true;
            fov = 60f;
            var eye = new Vector3(0, 25, -45);
            var rotation = Waystation.Engine.Mathematics.Euler.LookRotation(-eye, Vector3.UnitY);
            view = new ViewProjection(eye, rotation, fov, screen.X / MathF.Max(screen.Y, 1f), 0.1f, 500f);
        }
        LastView = view;

        scene.Puffs.Expire(gameTime);
        batcher.Refresh(scene);

        Raylib.ClearBackground(scene.FogColor.ToColor());
        SkyPainter.Draw(scene, view, fov, screen, Stats);

        Begin3D(view);
        drawer.SetFrame(FrameLighting.From(scene, view.Eye, lights));
        lampsOn = scene.LampsOn;
        windowGlow = FrameLighting.ToVector(scene.WindowGlow);
        transparent.Clear();
        DrawBatches(view);
        DrawMovingObjects(scene, view);
        outlines.Draw(scene, view, Stats);
        DrawTransparent();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        effects.Draw(scene, view, gameTime, Stats);
        text.Draw(scene, view, Stats);
        End3D();
        cache.EndFrame();
    }

    private void DrawBatches(in ViewProjection view)
    {
        foreach (var batch in batcher.Batches)
        {
            if (batch.Gpu == null)
                continue;
            if (!view.Frustum.Intersects(batch.Bounds))
            {
                Stats.Culled++;
                continue;
            }
            // See-through scenery waits for everything solid, moving things included.
            if (batch.Key.Transparent)
                transparent.Add(batch, view.Eye);
            else
            {
                DrawBatch(batch);
                handOff.AfterDraw(Stats);
            }
        }
        // The solid scenery goes to the raster threads now, while the crowd, the glass, the
        // shadows and the interface are still being sent.
        handOff.Now(Stats);
    }

    private void DrawBatch(StaticBatch batch)
    {
        var key = batch.Key;
        var emissive = Glows(key.Emissive, key.SwitchedLamp);
        if (emissive)
        {
            drawer.ReachNoLamps();
            drawer.WorldShader.SetEmissive(true);
        }
        else
            drawer.ReachWorld(batch.Bounds);
        if (key.Window)
            drawer.WorldShader.SetGlow(windowGlow);
        drawer.DrawWorld(batch.Gpu!, Textures.Get(key.Texture), Stats);
        if (key.Window)
            drawer.WorldShader.SetGlow(Vector3.Zero);
        if (emissive)
            drawer.WorldShader.SetEmissive(false);
        Stats.BatchesDrawn++;
    }

    /// <summary>A glowing material glows; a switched lamp only while the site's lamps are on.</summary>
    private bool Glows(bool emissive, bool switchedLamp) => emissive && (!switchedLamp || lampsOn);

    // Compiled fully optimised at once. With tiering, the runtime (.NET 10) swaps this long loop
    // to optimised code part-way through its first frames (on-stack replacement), and that variant
    // loses track of the renderer it holds across the shadow fitting: about every second run of
    // the "bench" scene ended in an access violation here, none with the swap switched off.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawMovingObjects(RenderScene scene, in ViewProjection view)
    {
        crowd.Begin(view.Eye);
        foreach (var renderer in scene.Renderers)
        {
            if (renderer.IsDestroyed || !renderer.IsActiveAndEnabled || renderer.Mesh == null || renderer.Material == null || batcher.IsMerged(renderer))
                continue;
            var bounds = renderer.WorldBounds;
            if (!view.Frustum.Intersects(bounds))
            {
                Stats.Culled++;
                continue;
            }
            if (renderer.BlobShadow)
                effects.AddShadow(bounds, renderer);
            if (renderer.Material.Transparent)
            {
                transparent.Add(renderer, bounds, view.Eye);
                continue;
            }
            // People and cars: written into a shared batch of their look, drawn below in one call.
            if (DynamicBatcher.Accepts(renderer))
            {
                crowd.Add(renderer);
                Stats.ObjectsBatched++;
                continue;
            }
            DrawOne(renderer);
        }
        crowdPainter.Draw(crowd, drawer, Textures, Stats);
        foreach (var shadow in scene.ContactShadows)
            effects.AddContact(shadow, view);
    }

    private void DrawTransparent()
    {
        if (transparent.Count == 0)
            return;
        // Blended over what is already drawn, and writing no depth, so glass behind glass still shows.
        Rlgl.DisableDepthMask();
        foreach (var item in transparent.FarthestToNearest())
        {
            if (item.Batch != null)
                DrawBatch(item.Batch);
            else
                DrawOne(item.Renderer!);
        }
        Rlgl.EnableDepthMask();
    }

    private void DrawOne(MeshRenderer renderer)
    {
        var material = renderer.Material!;
        var gpu = cache.Get(renderer.Mesh!);
        var emissive = Glows(material.Emissive, material.SwitchedLamp);
        drawer.Reach(renderer.WorldBounds);
        if (emissive)
            drawer.Shader.SetEmissive(true);
        if (material.Window)
            drawer.Shader.SetGlow(windowGlow);
        var texture = Textures.Get(material.Texture);
        drawer.Draw(gpu, texture, material.Color, renderer.Transform.LocalToWorld, Stats, textureScale: material.TextureScale);
        if (material.Window)
            drawer.Shader.SetGlow(Vector3.Zero);
        if (emissive)
            drawer.Shader.SetEmissive(false);
        Stats.ObjectsDrawn++;
    }

    private void Begin3D(in ViewProjection view)
    {
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(view.Projection.ToRaylib());
        Rlgl.SetMatrixModelView(view.View.ToRaylib());
        MeshDrawer.CullBackFaces();
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        MeshDrawer.RestoreCulling();
        Raylib.EndMode3D();
    }

    /// <summary>Every mesh this scene draws and where: the merged ones and the moving ones (for the bare comparison loop).</summary>
    public List<(GpuMesh Mesh, Texture2D Texture, Matrix4x4 World, bool Moving)> Snapshot(RenderScene scene)
    {
        var list = new List<(GpuMesh, Texture2D, Matrix4x4, bool)>();
        foreach (var batch in batcher.Batches)
            if (batch.Gpu != null)
                list.Add((batch.Gpu, Textures.Get(batch.Key.Texture), Matrix4x4.Identity, false));
        foreach (var renderer in scene.Renderers)
            if (renderer.IsActiveAndEnabled && renderer.Mesh != null && renderer.Material != null && !batcher.IsMerged(renderer))
                list.Add((cache.Get(renderer.Mesh), Textures.Get(renderer.Material.Texture), renderer.Transform.LocalToWorld, true));
        return list;
    }

    public void Unload()
    {
        batcher.Reset(new RenderScene());
        cache.Clear();
        crowdPainter.Unload();
        effects.Unload();
        Icons.Unload();
        Textures.Unload();
        drawer.Unload();
    }
}
