/*
 * Builds one demonstration scene in a single pass. Build sets the sky, fog and ambient colours on
 * the current RenderScene, makes the shared materials, then places the room, its furniture and the
 * props outside through the statically imported FixtureKit helpers. Positions are world metres
 * with y up, and neighbouring pieces are sized to meet, so moving one usually means moving those
 * that touch it. The inside flag only picks the camera at the end, so both variants show the same
 * world.
 */
using System.Numerics;
using Waystation.Engine.Audio;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;
using static Waystation.Desktop.Fixtures.FixtureKit;

namespace Waystation.Desktop.Fixtures;

/// <summary>
/// "empty-room": a small lit room on a concrete pad in a field, seen through its open front — floor,
/// walls, roof, a table and chairs, a shelf of boxes, a lamp, a sign over the door; outside a
/// spinning crate with a blob shadow, an outlined barrel, a hose line and dust puffs. Everything the
/// renderer draws, in one picture. "empty-room-inside" stands in the room.
/// </summary>
public static class EmptyRoomFixture
{
    public static void Build(bool inside)
    {
        var scene = RenderScene.Current;
        scene.SkyTop = Rgba.Hex("#3f7fd0");
        scene.SkyHorizon = Rgba.Hex("#cfe3f2");
        // The fog takes the horizon's colour, so the far edge of the ground blends into the sky
        // instead of ending in a visible line.
        scene.FogColor = Rgba.Hex("#cfe3f2");
        scene.Ambient = Rgba.Hex("#6d7888");
        Sun(new Vector3(50, 35, 0));

        var grass = Material("grass", "#6f9e4f", "grass", 0.25f);
        var concrete = Material("concrete", "#b9b6ae", "concrete", 0.5f);
        var plaster = Material("plaster", "#e9dfcc", "plaster");
        var trim = Material("trim", "#8a5a3c", "wood");
        var wood = Material("floor", "#b7844f", "wood");
        var roof = Material("roof", "#6b6f78", "metal");
        var darkWood = Material("table", "#7a4f2e", "wood");
        var fabric = Material("chair", "#3d6fa8", "carpet");
        var shelf = Material("shelf", "#9aa3ad", "metal");
        var signBoard = Material("sign", "#1f3a5f");

        Box("Ground", new Vector3(0, -0.1f, 10), new Vector3(120, 0.2f, 120), grass);
        // The pad's top lies at y = 0.02 + 0.04 / 2 = 0.04, which is the height the room's floor
        // and the barrel stand on.
        Box("Pad", new Vector3(0, 0.02f, 3), new Vector3(14, 0.04f, 12), concrete);

        // The room: 6 m wide, 5 m deep, 3 m high; its open side faces -Z, towards the camera.
        Box("Floor", new Vector3(0, 0.07f, 4), new Vector3(6, 0.06f, 5), wood);
        Box("Back wall", new Vector3(0, 1.5f, 6.6f), new Vector3(6.4f, 3, 0.2f), plaster);
        Box("Left wall", new Vector3(-3.1f, 1.5f, 4), new Vector3(0.2f, 3, 5.4f), plaster);
        Box("Right wall", new Vector3(3.1f, 1.5f, 4), new Vector3(0.2f, 3, 5.4f), plaster);
        Box("Front wall left", new Vector3(-2.2f, 1.5f, 1.4f), new Vector3(2, 3, 0.2f), plaster);
        Box("Front wall right", new Vector3(2.2f, 1.5f, 1.4f), new Vector3(2, 3, 0.2f), plaster);
        // Closes the gap between the front walls, which end at x = -1.2 and 1.2, from y = 2.5 up
        // to 3, leaving a doorway 2.4 m wide.
        Box("Lintel", new Vector3(0, 2.75f, 1.4f), new Vector3(2.4f, 0.5f, 0.2f), plaster);
        Box("Roof", new Vector3(0, 3.1f, 4), new Vector3(7, 0.2f, 6.2f), roof);
        Box("Ceiling", new Vector3(0, 2.98f, 4), new Vector3(6, 0.04f, 5), Material("ceiling", "#f4f1ea", "plaster"));
        Box("Skirting", new Vector3(0, 0.15f, 6.48f), new Vector3(6, 0.1f, 0.04f), trim);

        Box("Table top", new Vector3(0.8f, 0.75f, 4.2f), new Vector3(1.4f, 0.06f, 0.8f), darkWood);
        // The legs run from y = 0.07 to 0.73, sunk slightly into both the floor (top at 0.10) and
        // the table top (underside at 0.72), so no gap shows.
        foreach (var (x, z) in new[] { (0.2f, 3.9f), (1.4f, 3.9f), (0.2f, 4.5f), (1.4f, 4.5f) })
            Box("Table leg", new Vector3(x, 0.4f, z), new Vector3(0.06f, 0.66f, 0.06f), darkWood);
        foreach (var x in new[] { 0.4f, 1.2f })
        {
            Box("Chair seat", new Vector3(x, 0.45f, 3.5f), new Vector3(0.45f, 0.08f, 0.45f), fabric);
            Box("Chair back", new Vector3(x, 0.75f, 3.3f), new Vector3(0.45f, 0.55f, 0.06f), fabric);
        }
        Box("Shelf back", new Vector3(-2.95f, 1.0f, 5.0f), new Vector3(0.08f, 2.0f, 2.4f), shelf);
        for (var level = 0; level < 3; level++)
            Box("Shelf board", new Vector3(-2.72f, 0.25f + level * 0.6f, 5.0f), new Vector3(0.45f, 0.04f, 2.4f), shelf);
        var boxColours = new[] { "#d9534f", "#f0ad4e", "#5cb85c", "#5bc0de", "#9b59b6", "#e67e22" };
        // i % 3 picks the shelf board and i / 3 the place along it: box 7 goes on board 1 at z =
        // 4.1 + 2 * 0.55 = 5.2, in colour 1. Each box's underside is 5 mm above its board, so
        // changing the 0.6 spacing here means changing it for the boards too.
        for (var i = 0; i < 12; i++)
            Box("Stock", new Vector3(-2.7f, 0.45f + (i % 3) * 0.6f, 4.1f + (i / 3) * 0.55f), new Vector3(0.35f, 0.35f, 0.4f), Material("stock" + i % 6, boxColours[i % 6], "white"));

        Box("Lamp shade", new Vector3(0.8f, 2.85f, 4.2f), new Vector3(0.5f, 0.12f, 0.5f), Material("lamp", "#fff3c4", emissive: true));
        Lamp(new Vector3(0.8f, 2.6f, 4.2f), "#ffd9a0", 7f, 0.9f);

        Box("Sign board", new Vector3(0, 3.65f, 1.25f), new Vector3(3.6f, 0.7f, 0.1f), signBoard);
        // The board's front face is at z = 1.20; the text sits 1 cm nearer the viewer so the two
        // surfaces don't coincide and flicker.
        Text("WAYSTATION", new Vector3(0, 3.65f, 1.19f), 0, 0.36f, "#ffe08a");

        // Not static, because the Spinner added below turns it; the 1 cm gap above the pad keeps
        // its underside off the concrete.
        var crate = Box("Crate", new Vector3(3.8f, 0.45f, -0.5f), new Vector3(0.8f, 0.8f, 0.8f), Material("crate", "#c8924f", "wood"), isStatic: false);
        crate.GetComponent<MeshRenderer>()!.BlobShadow = true;
        crate.AddComponent<Spinner>();
        var barrel = Cylinder("Barrel", new Vector3(-3.8f, 0.04f, -0.3f), 0.35f, 0.95f, Material("barrel", "#c0392b", "metal"), isStatic: false);
        barrel.GetComponent<MeshRenderer>()!.BlobShadow = true;
        barrel.AddComponent<Outline>().Enabled = true;
        var post = Box("Hose post", new Vector3(5.2f, 0.6f, 0.6f), new Vector3(0.2f, 1.2f, 0.2f), Material("post", "#e5e5e5", "metal"));
        var hose = post.AddComponent<LineRenderer>();
        // Both ends are world positions, not offsets from the post: this one repeats the post's x
        // and z, so moving the post means editing it as well.
        hose.From = new Vector3(5.2f, 1.1f, 0.6f);
        hose.To = new Vector3(4.1f, 0.5f, -0.4f);
        hose.Width = 0.05f;
        hose.Color = Rgba.Hex("#202020");
        var dust = new GameObject("Dust");
        dust.Transform.Position = new Vector3(-1.5f, 0.3f, -0.8f);
        dust.AddComponent<AudioSource>().Spatial = true;
        dust.AddComponent<PuffEmitter>();
        var hum = new GameObject("Hum").AddComponent<AudioSource>();
        hum.Clip = new AudioClip("music", 8f);
        hum.Loop = true;
        hum.PlayOnAwake = true;
        hum.Volume = 0.4f;

        if (inside)
            Camera(new Vector3(2.2f, 1.6f, 2.2f), new Vector3(-1.5f, 0.8f, 5.2f));
        else
            Camera(new Vector3(0.6f, 1.7f, -6.5f), new Vector3(0, 1.3f, 4));
    }
}
