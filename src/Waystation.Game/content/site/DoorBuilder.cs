using System.Numerics;
using Waystation.Engine.Objects;
using Waystation.Engine.Rendering;

namespace Waystation.Game.Content.Site;

/// <summary>
/// Doors of the site: hinged wooden doors whose object is the hinge (turning it about +Y swings the
/// leaf), and sliding glass doors whose two panes are the door object's children. Each comes with
/// the approach volume that tells it who walks up.
/// </summary>
internal static class DoorBuilder
{
    /// <summary>A hinged door whose leaf runs from the hinge towards -X when closed; it swings into +Z when it opens inward.</summary>
    public static DoorLayout Hinged(SiteKit kit, GameObject parent, string name, Vector3 hinge, float width, float height, Rgba color, bool opensInward)
    {
        var leaf = new MeshBuilder()
            .Box(new Vector3(-width / 2f, height / 2f, 0f), new Vector3(width - 0.02f, height - 0.01f, 0.05f), color)
            // Two raised panels standing well proud of the leaf on both faces, so they never flicker into it from afar.
            .Box(new Vector3(-width / 2f, height * 0.72f, 0f), new Vector3(width * 0.7f, height * 0.3f, 0.072f), color.Scaled(0.88f))
            .Box(new Vector3(-width / 2f, height * 0.3f, 0f), new Vector3(width * 0.7f, height * 0.34f, 0.072f), color.Scaled(0.88f));
        // A brass knob on a round rose on each face, at hand height by the leaf's free edge.
        var brass = Rgba.Hex("#d8c27a");
        foreach (var face in new[] { -1f, 1f })
        {
            var turn = Matrix4x4.CreateRotationX(face * MathF.PI / 2f);
            leaf.Cylinder(0.03f, 0.03f, 0.01f, 10, turn * Matrix4x4.CreateTranslation(-width + 0.1f, 1f, face * 0.025f), brass.Scaled(0.85f));
            leaf.Cylinder(0.01f, 0.012f, 0.045f, 8, turn * Matrix4x4.CreateTranslation(-width + 0.1f, 1f, face * 0.034f), brass);
            leaf.Sphere(0.025f, 8, Matrix4x4.CreateTranslation(-width + 0.1f, 1f, face * 0.085f), brass);
        }
        var door = SiteKit.Piece(parent, name, leaf, kit.Materials.Door, hinge);
        kit.Colliders.Attach(door, new Vector3(-width / 2f, height / 2f, 0f), new Vector3(width, height, 0.06f), trigger: false);
        var approach = kit.Colliders.Trigger(parent, name + "Trigger", hinge + new Vector3(-width - 0.3f, 0f, -1.4f), hinge + new Vector3(0.3f, height, 1.4f));
        return new DoorLayout
        {
            Door = door,
            IsSliding = false,
            CloseAngle = 0f,
            OpenAngle = opensInward ? 90f : -90f,
            ApproachTrigger = approach,
        };
    }

    /// <summary>A pair of glass panes meeting at <paramref name="center"/>, sliding sideways along X to open.</summary>
    public static DoorLayout Sliding(SiteKit kit, GameObject parent, string name, Vector3 center, float width, float height)
    {
        var door = SiteKit.Node(parent, name, center);
        var closed = new List<Vector3>();
        var open = new List<Vector3>();
        var paneWidth = width / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            var frame = new MeshBuilder()
                .Box(new Vector3(0, 0.05f, 0), new Vector3(paneWidth, 0.1f, 0.06f), SiteColors.DarkSteel)
                .Box(new Vector3(0, height - 0.05f, 0), new Vector3(paneWidth, 0.1f, 0.06f), SiteColors.DarkSteel)
                .Box(new Vector3(-paneWidth / 2f + 0.04f, height / 2f, 0), new Vector3(0.08f, height, 0.06f), SiteColors.DarkSteel)
                .Box(new Vector3(paneWidth / 2f - 0.04f, height / 2f, 0), new Vector3(0.08f, height, 0.06f), SiteColors.DarkSteel)
                .Box(new Vector3(side * -(paneWidth / 2f - 0.2f), 1.05f, -0.05f), new Vector3(0.04f, 0.5f, 0.04f), SiteColors.Steel)
                // A push bar across the pane at hand height: it reads as a door, not a window.
                .Box(new Vector3(0f, 1.0f, -0.0415f), new Vector3(paneWidth - 0.3f, 0.05f, 0.027f), SiteColors.Steel);
            var local = new Vector3(side * paneWidth / 2f, 0f, 0f);
            var pane = SiteKit.Piece(door, side < 0 ? "Pane_Left" : "Pane_Right", frame, kit.Materials.Metal, center + local);
            SiteKit.Piece(pane, "Glass", new MeshBuilder().Box(new Vector3(0, height / 2f, 0), new Vector3(paneWidth - 0.12f, height - 0.18f, 0.02f), Rgba.White), kit.Materials.Window, center + local);
            kit.Colliders.Attach(pane, new Vector3(0, height / 2f, 0), new Vector3(paneWidth, height, 0.08f), trigger: false);
            closed.Add(local);
            open.Add(new Vector3(side * (paneWidth * 1.45f), 0f, 0.1f));
        }
        var approach = kit.Colliders.Trigger(parent, name + "Trigger", center + new Vector3(-width, 0f, -2.2f), center + new Vector3(width, height, 2.2f));
        return new DoorLayout
        {
            Door = door,
            IsSliding = true,
            ClosedPositions = closed,
            OpenPositions = open,
            ApproachTrigger = approach,
        };
    }
}
