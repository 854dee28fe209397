using System.Numerics;
using System.Runtime.CompilerServices;
using Waystation.Engine.Core;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Desktop.Rendering;

/// <summary>
/// Merges static scenery by texture and patch of ground into a few large meshes when a scene is
/// built, so scenery costs a few draw calls. It keeps the merge honest afterwards: a static renderer
/// switched off, re-coloured, given a new mesh or added later has its patch merged again; one that
/// keeps moving is handed back to be drawn on its own. Props that are not marked static but have
/// not changed for two seconds (trash on a floor, a closed door, stock on a shelf) rest in the
/// merge too, and wake — leaving it — the moment they change. Pieces of people and cars (marked for
/// dynamic batching) never rest: they stop often and briefly, and each stop would cost a merge.
/// See-through scenery (window glass, stains, dust) follows the same rules into batches of its own,
/// its material's alpha baked into the vertex colours. Each solid merged mesh is cut finer where a
/// lamp shines on it and darkened in its corners (<see cref="AmbientOcclusion"/>) by the truly static
/// scenery around it, as that stood when last merged.
/// </summary>
/// <param name="upload">Puts a merged mesh on the card; tests of the merging rules pass one that keeps nothing.</param>
public sealed class StaticBatcher(Func<Mesh, GpuMesh?> upload)
{
    public StaticBatcher()
        : this(mesh => MeshUploader.Upload(mesh))
    {
    }

    /// <summary>Moves after which a "static" renderer is treated as moving.</summary>
    private const int MovesBeforeDemotion = 3;

    /// <summary>Frames a prop must stay unchanged before it rests in the merge, and how often that is looked at.</summary>
    private const int RestFrames = 120, RestCheckEvery = 15;

    private readonly Dictionary<MeshRenderer, RestWatch> watched = [];
    private readonly List<MeshRenderer> unwatched = [];
    private int framesSinceRestCheck;

    private readonly Dictionary<MeshRenderer, StaticMember> members = [];
    private readonly Dictionary<BatchKey, StaticBatch> batches = [];
    private readonly Dictionary<MeshRenderer, int> moves = [];
    private readonly HashSet<MeshRenderer> demoted = [];
    private readonly HashSet<BatchKey> dirty = [];
    private readonly List<StaticMember> changed = [];
    private int seenStaticVersion = -1;
    private int seenRendererCount = -1;
    private int framesSinceScan;

    private readonly AmbientOcclusion occlusion = new();
    private readonly Dictionary<Light, Vector4> knownLamps = [];
    private readonly List<Vector4> lamps = [];
    private long occluderSignature;

    /// <summary>Reads the time spent merging, when set; nothing else here reads a clock.</summary>
    public IClock? Clock { get; set; }

    /// <summary>Seconds the last <see cref="Reset"/> took to merge the scene's static scenery (0 without a <see cref="Clock"/>).</summary>
    public double ResetSeconds { get; private set; }

    /// <summary>Seconds spent merging meshes again since the last <see cref="Reset"/> (props coming to rest, scenery changed).</summary>
    public double RemergeSeconds { get; private set; }

    /// <summary>The triangles of solid static scenery that darken the corners of what is merged.</summary>
    public int OccluderTriangles => occlusion.Occluders.TriangleCount;

    public Dictionary<BatchKey, StaticBatch>.ValueCollection Batches => batches.Values;

    public int BatchCount => batches.Count;

    public int MergedRenderers => members.Count;

    /// <summary>Merged meshes built again since the scene was built (a prop coming to rest or waking, scenery changed): each is a costly frame.</summary>
    public int Remerges { get; private set; }

    /// <summary>Drawn as part of a merged mesh, so the renderer is not drawn alone.</summary>
    public bool IsMerged(MeshRenderer renderer) => members.ContainsKey(renderer);

    /// <summary>A fresh scene: forget the old batches and merge everything static now.</summary>
    public void Reset(RenderScene scene)
    {
        foreach (var batch in batches.Values)
            batch.Gpu?.Unload();
        batches.Clear();
        members.Clear();
        moves.Clear();
        demoted.Clear();
        watched.Clear();
        dirty.Clear();
        knownLamps.Clear();
        occlusion.Clear();
        occluderSignature = 0;
        seenStaticVersion = -1;
        var start = Clock?.Seconds ?? 0;
        Refresh(scene);
        ResetSeconds = (Clock?.Seconds ?? 0) - start;
        Remerges = 0;
        RemergeSeconds = 0;
    }

    /// <summary>Once a frame before drawing: notices changes and re-merges the patches they touch.</summary>
    public void Refresh(RenderScene scene)
    {
        changed.Clear();
        foreach (var member in members.Values)
            if (!member.Unchanged || member.Moved)
                changed.Add(member);
        foreach (var member in changed)
        {
            members.Remove(member.Renderer);
            dirty.Add(member.Key);
            if (member.Resting || (member.Unchanged && member.Moved))
            {
                moves[member.Renderer] = moves.GetValueOrDefault(member.Renderer) + 1;
                if (moves[member.Renderer] >= MovesBeforeDemotion)
                    demoted.Add(member.Renderer);
            }
        }

        framesSinceScan++;
        if (changed.Count > 0 || scene.StaticVersion != seenStaticVersion || scene.Renderers.Count != seenRendererCount || framesSinceScan >= 30)
        {
            framesSinceScan = 0;
            seenStaticVersion = scene.StaticVersion;
            seenRendererCount = scene.Renderers.Count;
            foreach (var renderer in scene.Renderers)
                if (Qualifies(renderer) && !members.ContainsKey(renderer) && !demoted.Contains(renderer))
                {
                    var member = new StaticMember(renderer, KeyOf(renderer));
                    members[renderer] = member;
                    dirty.Add(member.Key);
                }
        }

        if (++framesSinceRestCheck >= RestCheckEvery)
        {
            framesSinceRestCheck = 0;
            WatchResting(scene);
        }

        if (dirty.Count == 0)
            return;
        var began = Clock?.Seconds ?? 0;
        NoteLamps(scene);
        UpdateOccluders();
        foreach (var key in dirty)
            Rebuild(key);
        Remerges += dirty.Count;
        RemergeSeconds += (Clock?.Seconds ?? 0) - began;
        dirty.Clear();
    }

    /// <summary>
    /// Every lamp seen lit since the scene was built, switched off or not now, so a patch merged again
    /// by day is cut as it was at night.
    /// </summary>
    private void NoteLamps(RenderScene scene)
    {
        var added = false;
        foreach (var light in scene.Lights)
            if (light.Kind == LightKind.Point && light.Range > 0 && EngineObject.Alive(light) && !knownLamps.ContainsKey(light))
            {
                knownLamps[light] = new Vector4(light.Transform.Position, light.Range);
                added = true;
            }
        if (!added)
            return;
        lamps.Clear();
        lamps.AddRange(knownLamps.Values);
    }

    /// <summary>Files the solid static scenery's triangles again when that scenery has changed since they were filed.</summary>
    private void UpdateOccluders()
    {
        long signature = 17;
        foreach (var member in members.Values)
            if (Occludes(member))
                signature += HashCode.Combine(RuntimeHelpers.GetHashCode(member.Renderer), member.MeshVersion, member.TransformVersion);
        if (signature == occluderSignature)
            return;
        occluderSignature = signature;
        occlusion.Clear();
        foreach (var member in members.Values)
            if (Occludes(member))
                occlusion.AddOccluder(member.Mesh, member.Renderer.Transform.LocalToWorld);
    }

    /// <summary>Solid scenery that stays put: see-through panes and props at rest hide no sky from the rest.</summary>
    private static bool Occludes(StaticMember member) => !member.Resting && !member.Material.Transparent;

    /// <summary>Solid scenery lit by the sky; glowing faces and see-through panes show their own colour.</summary>
    private static bool Darkens(BatchKey key) => !key.Transparent && !key.Emissive && !key.Window;

    private void Rebuild(BatchKey key)
    {
        if (batches.TryGetValue(key, out var old))
        {
            old.Gpu?.Unload();
            batches.Remove(key);
        }
        var batch = new StaticBatch(key);
        foreach (var member in members.Values)
            if (member.Key == key)
                batch.Members.Add(member);
        if (batch.Members.Count == 0)
            return;
        var lit = Tessellator.IsLitGround(key.Texture) || !Darkens(key) ? null : lamps;
        var merged = VertexWelder.Weld(Tessellator.Tessellate(Merge(batch.Members), Tessellator.TargetEdgeFor(key.Texture), lit));
        if (Darkens(key))
            occlusion.Bake(merged);
        batch.Gpu = upload(merged);
        batches[key] = batch;
    }

    /// <summary>One world-space mesh of the members: positions moved, normals turned, texture repeats and colours baked in.</summary>
    public static Mesh Merge(IReadOnlyList<StaticMember> list)
    {
        int vertexCount = 0, indexCount = 0;
        foreach (var m in list)
        {
            vertexCount += m.Mesh.Positions.Length;
            indexCount += m.Mesh.Indices.Length;
        }
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = new Rgba[vertexCount];
        var indices = new int[indexCount];
        int v = 0, i = 0;
        foreach (var m in list)
        {
            var world = m.Renderer.Transform.LocalToWorld;
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            // A mirrored object (negative scale) turns its triangles inside out; flip them back.
            var mirrored = world.GetDeterminant() < 0;
            var scale = m.Material.TextureScale;
            var tint = m.Color;
            var mesh = m.Mesh;
            for (var k = 0; k < mesh.Positions.Length; k++)
            {
                positions[v + k] = Vector3.Transform(mesh.Positions[k], world);
                var n = Vector3.TransformNormal(mesh.Normals[k], normalMatrix);
                normals[v + k] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
                uvs[v + k] = mesh.Uvs[k] * scale;
                colors[v + k] = Tint(mesh.Colors[k], tint);
            }
            for (var k = 0; k + 2 < mesh.Indices.Length; k += 3)
            {
                indices[i++] = v + mesh.Indices[k];
                indices[i++] = v + mesh.Indices[mirrored ? k + 2 : k + 1];
                indices[i++] = v + mesh.Indices[mirrored ? k + 1 : k + 2];
            }
            v += mesh.Positions.Length;
        }
        return new Mesh(positions, normals, uvs, colors, indices);
    }

    /// <summary>Counts how long each prop has stayed as it is; one unchanged long enough joins the merge.</summary>
    private void WatchResting(RenderScene scene)
    {
        foreach (var renderer in scene.Renderers)
        {
            if (renderer.Static || renderer.BlobShadow || renderer.DynamicBatch || !Qualifies(renderer, requireStatic: false) || members.ContainsKey(renderer) || demoted.Contains(renderer))
                continue;
            var now = new RestWatch(renderer.Transform.Version, renderer.Mesh!, renderer.Mesh!.Version, renderer.Material!, renderer.Material!.Color, 0);
            if (!watched.TryGetValue(renderer, out var before) || before with { Frames = 0 } != now)
            {
                watched[renderer] = now;
                continue;
            }
            var frames = before.Frames + RestCheckEvery;
            if (frames < RestFrames)
            {
                watched[renderer] = before with { Frames = frames };
                continue;
            }
            watched.Remove(renderer);
            var member = new StaticMember(renderer, KeyOf(renderer, resting: true), resting: true);
            members[renderer] = member;
            dirty.Add(member.Key);
        }
        // Forget props that went away.
        unwatched.Clear();
        foreach (var renderer in watched.Keys)
            if (renderer.IsDestroyed || !renderer.IsActiveAndEnabled)
                unwatched.Add(renderer);
        foreach (var renderer in unwatched)
            watched.Remove(renderer);
    }

    private static bool Qualifies(MeshRenderer r, bool requireStatic = true) =>
        (r.Static || !requireStatic) && r.IsActiveAndEnabled && r.Mesh != null && r.Material != null && r.Mesh.Indices.Length > 0;

    private static BatchKey KeyOf(MeshRenderer r, bool resting = false)
    {
        var centre = r.WorldBounds.Center;
        return new BatchKey(r.Material!.Texture ?? "white", r.Material.Emissive,
            (int)MathF.Floor(centre.X / BatchKey.CellSize), (int)MathF.Floor(centre.Z / BatchKey.CellSize), resting, r.Material.Transparent, r.Material.SwitchedLamp, r.Material.Window);
    }

    private static Rgba Tint(Rgba a, Rgba b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
